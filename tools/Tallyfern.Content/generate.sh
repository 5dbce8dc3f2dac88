#!/usr/bin/env bash
# Regenerates every file the content tool writes under assets/, from a clean clone, with one command:
#   tools/Tallyfern.Content/generate.sh [--seed N]
# It installs the sources first (setup.sh), then runs every generator in order.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
"$here/setup.sh"
dotnet run --project "$here/Tallyfern.Content.csproj" -c Release -- all "$@"
