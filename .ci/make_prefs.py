#!/usr/bin/env python3
"""Writes a player's data folder for a CI step.

python3 make_prefs.py DIR [--guides-done] [--ints JSON] [--strings JSON] [--settings JSON] [--remote JSON]

--guides-done marks every guide of assets/Guide/guide.json as finished (at its end step), as for a player who has
done the tutorials. An int given as "now+N" is the Unix time N seconds from now. --settings writes settings.json and
--remote writes remote_config.json beside prefs.json."""
import argparse, json, os, time

parser = argparse.ArgumentParser()
parser.add_argument("dir")
parser.add_argument("--guides-done", action="store_true")
parser.add_argument("--ints", default="{}")
parser.add_argument("--strings", default="{}")
parser.add_argument("--settings")
parser.add_argument("--remote")
args = parser.parse_args()
os.makedirs(args.dir, exist_ok=True)

strings = {}
if args.guides_done:
    guide = json.load(open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "Guide", "guide.json")))
    for g in guide["groups"]:
        end = next((s["id"] for s in g["steps"] if s.get("is_end")), g["steps"][-1]["id"])
        strings["guide_" + g["key"]] = json.dumps({"GroupKey": g["key"], "StepId": end}, separators=(",", ":"))
strings.update(json.loads(args.strings))


def value(v):
    if isinstance(v, str) and v.startswith("now+"):
        return int(time.time()) + int(v[4:])
    return v


ints = {k: value(v) for k, v in json.loads(args.ints).items()}
json.dump({"ints": ints, "floats": {}, "strings": strings}, open(os.path.join(args.dir, "prefs.json"), "w"))
if args.settings:
    json.dump(json.loads(args.settings), open(os.path.join(args.dir, "settings.json"), "w"))
if args.remote:
    json.dump(json.loads(args.remote), open(os.path.join(args.dir, "remote_config.json"), "w"))
