using Tallyfern.Engine;
using Tallyfern.Game.Framework.Timing;

namespace Tallyfern.Game.Framework.Startup;

/// <summary>The small "loading" indicator: its letters light up one after another, then all go dark and it starts again.</summary>
public sealed class LoadingPanel : Behaviour
{
    public Canvas? canvas;
    public FrameTimer? frameTimer;
    public Graphic[] letters = [];
    public int currIndex;

    private Action<float>? _tick;

    protected override void Awake()
    {
        _tick = _ => Tick();
        if (frameTimer is not null) frameTimer.onFrameUpdated = _tick;
    }

    public void Restart()
    {
        currIndex = 0;
        ShowLetters();
        if (frameTimer is not null && !frameTimer.IsRunning) frameTimer.Play();
    }

    /// <summary>Shows 0, 1 … N letters on successive ticks, then 0 again.</summary>
    public void Tick()
    {
        if (currIndex > letters.Length) currIndex = 0;
        ShowLetters();
        currIndex++;
    }

    private void ShowLetters()
    {
        for (int i = 0; i < letters.Length; i++)
        {
            var letter = letters[i];
            bool on = i < currIndex;
            if (letter.GameObject.ActiveSelf != on) letter.GameObject.SetActive(on);
        }
    }
}
