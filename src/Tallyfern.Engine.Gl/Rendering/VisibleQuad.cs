namespace Tallyfern.Engine.Gl;

/// <summary>
/// The part of a textured quad that can show anything: a picture's fully transparent margins (the room around a
/// mole's eyes, the clear top of a hole's rim) add nothing to what is drawn, so the quad is cut to its texture's
/// visible texels and a texel of the GPU's copy more (linear filtering reads the texels around a sample). What the renderer draws
/// and where the frame keeper looks for change both use it, so fewer pixels are shaded and boxes are tighter.
/// </summary>
internal static class VisibleQuad
{
    /// <summary>
    /// The quad's local rectangle and texture coordinates cut to what its texture (as uploaded for the command's
    /// version) shows; the command's own when nothing is cut or the upload is not the command's. False when it shows
    /// nothing at all.
    /// </summary>
    public static bool Cut(in DrawCommand c, out Rect local, out Rect uv)
    {
        local = c.Local;
        uv = c.Uv;
        if (c.Texture is not { } texture || texture.BackendVersion != c.TextureVersion) return true;
        var visible = texture.BackendVisible;
        if (visible.Width >= texture.Width && visible.Height >= texture.Height) return true;
        if (visible.Width <= 0 || visible.Height <= 0) return false;
        // A texel of the GPU's copy more: two of the picture's where it is held at half size.
        float pad = texture.BackendTexelSize;
        float tu0 = MathF.Max(0f, visible.X - pad) / texture.Width, tu1 = MathF.Min(texture.Width, visible.X + visible.Width + pad) / texture.Width;
        float tv0 = MathF.Max(0f, visible.Y - pad) / texture.Height, tv1 = MathF.Min(texture.Height, visible.Y + visible.Height + pad) / texture.Height;
        float u0 = uv.X, u1 = uv.X + uv.Width, v0 = uv.Y, v1 = uv.Y + uv.Height;
        float cu0 = Math.Clamp(u0, tu0, tu1), cu1 = Math.Clamp(u1, tu0, tu1);
        float cv0 = Math.Clamp(v0, tv0, tv1), cv1 = Math.Clamp(v1, tv0, tv1);
        if (cu0 == cu1 || cv0 == cv1) return false;
        if (cu0 == u0 && cu1 == u1 && cv0 == v0 && cv1 == v1) return true;
        // Texture coordinates to local space: u grows with x from XMin, v grows downwards from YMax.
        var r = c.Local;
        float x0 = r.XMin + (cu0 - u0) / uv.Width * r.Width, x1 = r.XMin + (cu1 - u0) / uv.Width * r.Width;
        float y0 = r.YMax - (cv0 - v0) / uv.Height * r.Height, y1 = r.YMax - (cv1 - v0) / uv.Height * r.Height;
        local = new Rect(x0, y1, x1 - x0, y0 - y1);
        uv = new Rect(cu0, cv0, cu1 - cu0, cv1 - cv0);
        return true;
    }
}
