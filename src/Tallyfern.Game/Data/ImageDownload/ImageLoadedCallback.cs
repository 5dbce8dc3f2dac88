using Tallyfern.Engine;

namespace Tallyfern.Game.Data.ImageDownload;

/// <summary>Hears whether a picture loaded, and the picture.</summary>
public delegate void ImageLoadedCallback(bool ok, Texture? texture);
