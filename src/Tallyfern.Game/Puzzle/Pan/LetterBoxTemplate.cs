/*
 * Assembles a letter tile in code and hands it out through the runtime's template registry. Build
 * registers Make under Path on first use, then instantiates that template, so LetterBox.Awake
 * finds the chain it must initialise. Make adds children from back to front, starts the optional
 * overlays switched off and wires the parts into the LetterBox at the end; Burst makes the three
 * one-shot particle systems.
 */
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Dialogs;
using Tallyfern.Game.Framework.Theme;

namespace Tallyfern.Game.Puzzle.Pan;

/// <summary>Builds one pan tile: a round face with a big letter, the chain overlay, the decoy face and the bursts.</summary>
public static class LetterBoxTemplate
{
    public const string Path = "Puzzle/LetterBox";
    public const float LetterSize = 124f;

    /// <summary>A new tile, built as a template so it wakes with its parts in place.</summary>
    public static LetterBox Build()
    {
        var templates = Runtime.Current.Templates;
        // The registry belongs to the current runtime, so the check is made on each call and a new
        // runtime gets its own registration.
        if (!templates.Exists(Path)) templates.Register(Path, () => Make().GameObject);
        var built = Templates.Instantiate(Path) ?? throw new InvalidOperationException($"The template '{Path}' built nothing.");
        // Make puts the LetterBox on the root object, which is what this lookup and the
        // null-forgiving mark rely on.
        return built.GetComponent<LetterBox>()!;
    }

    private static LetterBox Make()
    {
        var root = new GameObject("LetterBox", rect: true) { Tag = LetterBox.Tag };
        var rt = root.RectTransform!;
        rt.SizeDelta = new Vector2(160f, 184f);
        // One alpha for the whole tile; the decoy entrance fades it from 0.1 to 1.
        var group = root.AddComponent<CanvasGroup>();

        var shadow = DialogKit.Child(root, "Shadow");
        shadow.RectTransform!.Stretch(-4f, -14f, -4f, 6f);
        var shadowImage = shadow.AddComponent<Image>();
        shadowImage.Sprite = DialogKit.Sprite(ThemeAssets.Tile);
        shadowImage.PreserveAspect = true;
        shadowImage.Color = Palette.Shadow.WithAlpha(0.28f);
        shadowImage.RaycastTarget = false;

        var bg = DialogKit.Child(root, "Background");
        bg.RectTransform!.Stretch();
        // Shadow, chain, lock, letter, emoji and flash turn RaycastTarget off; the face keeps the
        // default.
        var face = bg.AddComponent<Image>();
        face.Sprite = DialogKit.Sprite(ThemeAssets.Tile);
        face.PreserveAspect = true;
        face.Color = Palette.TileFill;

        // Under the letter, so a chained letter still reads.
        var chainObject = DialogKit.Child(bg, "Chain");
        chainObject.RectTransform!.SizeDelta = new Vector2(190f, 190f);
        var chainImage = chainObject.AddComponent<Image>();
        chainImage.Sprite = DialogKit.Sprite(ThemeAssets.Chain);
        chainImage.PreserveAspect = true;
        chainImage.RaycastTarget = false;
        // The lock is a child of the chain, so it scales and turns with it.
        var lockObject = DialogKit.Child(chainObject, "Lock");
        lockObject.RectTransform!.AnchoredPosition = new Vector2(48f, -58f);
        lockObject.RectTransform.SizeDelta = new Vector2(68f, 80f);
        var lockImage = lockObject.AddComponent<Image>();
        lockImage.Sprite = DialogKit.Sprite(ThemeAssets.Lock);
        lockImage.PreserveAspect = true;
        lockImage.RaycastTarget = false;
        // Must sit on the object with the chain image, because Init looks for the Image there.
        var chain = chainObject.AddComponent<Chain>();
        // Stays off until SetFrozenState(true) shows it.
        chainObject.SetActive(false);

        var letter = DialogKit.Label(bg, "Letter", "", DialogKit.DisplayFont, LetterSize, Palette.TileLetter, new Vector2(0f, 6f), Vector2.Zero);
        letter.RectTransform!.Stretch();
        letter.Wrap = false;
        letter.RaycastTarget = false;
        var alphabet = letter.GameObject.AddComponent<Alphabet>();
        alphabet.targetText = letter;

        var emoji = DialogKit.Label(bg, "Emoji", Icons.Help, DialogKit.IconFont, 96f, Palette.Accent, Vector2.Zero, Vector2.Zero);
        emoji.RectTransform!.Stretch();
        emoji.RaycastTarget = false;
        emoji.GameObject.SetActive(false);


        var overlay = DialogKit.Child(root, "BombOverlay");
        overlay.RectTransform!.Stretch();
        var flash = overlay.AddComponent<Image>();
        flash.Sprite = DialogKit.Sprite(ThemeAssets.Tile);
        flash.PreserveAspect = true;
        flash.Color = Palette.AccentLight.WithAlpha(0.8f);
        flash.RaycastTarget = false;
        // Bomb switches this on and Recycle switches it off.
        overlay.SetActive(false);

        // The parts are assigned after the component is added, so the tile must not wake before
        // Make returns: Awake reads chain and the bursts.
        var box = root.AddComponent<LetterBox>();
        box.bgImage = face;
        box.canvasGroup = group;
        box.alphabet = alphabet;
        box.EmojiImage = emoji;
        box.chain = chain;
        box.bombOverlay = overlay;
        box.system = Burst(root, "Sparks", 14, Palette.Accent);
        box.systemSphere = Burst(root, "Glow", 6, Palette.AccentLight);
        box.FragmentParticles = Burst(root, "Fragments", 10, Palette.TileFill);
        box.hintParticle = DialogKit.Child(root, "HintParticle");
        box.hintParticle.SetActive(false);
        return box;
    }

    private static UIParticleSystem Burst(GameObject parent, string name, int count, Color color)
    {
        var go = DialogKit.Child(parent, name);
        var ps = go.AddComponent<UIParticleSystem>();
        // Nothing plays by itself: the rate is 0 and the whole count leaves at time 0, once per
        // Play. Sparks, for example, emits 14 particles that last 0.25 to 0.45 s until
        // PlayClearParticle sets a shorter life.
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.3f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetime = new FloatRange(0.25f, 0.45f);
        ps.StartSpeed = new FloatRange(300f, 700f);
        ps.StartSize = new FloatRange(20f, 40f);
        ps.Spread = 360f;
        ps.StartColor = color;
        ps.Sprite = DialogKit.Sprite("Textures/spark");
        return ps;
    }
}
