namespace Tallyfern.Content.Pictures;

/// <summary>The kinds of calm scene a chapter picture can show.</summary>
internal enum LandscapeKind
{
    RollingHills,
    Mountains,
    Lake,
    Seaside,
    PineForest,
    Dunes,
    NightSky,
}
