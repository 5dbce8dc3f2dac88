namespace Tallyfern.Game.Data.Rewards;

/// <summary>The page a coin counter sits on; a tap acts differently at home.</summary>
public enum CreditCanvasScene
{
    Home = 0,
    Game = 1,
    Cross = 2,
    Boggle = 3,
}
