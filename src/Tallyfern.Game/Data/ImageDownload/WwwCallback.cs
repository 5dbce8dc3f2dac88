using Tallyfern.Engine;

namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>Hears a finished GET, which may carry an error.</summary>
public delegate void WwwCallback(WebRequest request);
