namespace Tallyfern.Engine;

public enum DrawKind : byte
{
    /// <summary>A textured rectangle in local space mapped by a matrix.</summary>
    Quad,

    /// <summary>A run of text: a slice of a string laid out on one line.</summary>
    Text,

    /// <summary>Triangles in screen space from the list's vertex buffer.</summary>
    Mesh,
}
