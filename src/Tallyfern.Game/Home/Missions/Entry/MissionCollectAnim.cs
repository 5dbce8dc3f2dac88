using System.Collections;
using System.Numerics;
using Tallyfern.Engine;
using Tallyfern.Game.Framework.Audio;
using Tallyfern.Game.Framework.Scenes;
using Tallyfern.Game.Framework.Util;
using Tallyfern.Game.Home.Plugins;

namespace Tallyfern.Game.Home.Missions.Entry;

/// <summary>
/// Back from a level that added mission units: word pictures (or the level's postcards, for the postcard mission)
/// pop up over the home page and fly into the mission entry, which squeezes as each lands and then takes the units.
/// </summary>
public sealed class MissionCollectAnim : Behaviour, IMissionCollectAnim
{
    public Image? posterCard;
    public Image?[] words = [];

    /// <summary>The flights' target; Home's own entry when not set.</summary>
    public SmallMissionEntry? smallMissionEntry;

    /// <summary>Where the unused chest variant flies to.</summary>
    public Image? starChest;

    public readonly List<Image> posterCards = new();
    public Sequence? showSeq, flySeq;

    /// <summary>When the word collect hands over to the entry, from its start.</summary>
    public const float WordHandOverAfter = 3.25f;

    private SmallMissionEntry? Entry =>
        smallMissionEntry ??= (SceneNavigator.CurrentController as HomeController)?.smallMissionEntry as SmallMissionEntry;

    /// <summary>The word pictures fly into the entry one after another; the progress is not read (the entry reads the level's own).</summary>
    public void MissionWordCollectAnim(int _)
    {
        Log.Info($"The mission collect flies {words.Length} word pictures to the entry.");
        FlyWords(Entry?.Transform, toEntry: true);
    }

    /// <summary>The same flights into the chest; nothing follows them.</summary>
    public void WordBoxCollectAnim(int _) => FlyWords(starChest?.Transform, toEntry: false);

    private void FlyWords(Transform? target, bool toEntry)
    {
        float r = RandomRange(0.6f, 0.9f);
        var s = Tweens.Sequence().SetTarget(this);
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] is not { } word) continue;
            int index = i;
            word.GameObject.SetActive(true);
            word.Transform.LocalScale = Vector3.Zero;
            word.Alpha = 0f;
            s.Insert(1f + 0.2f * i, word.Transform.ScaleTo(1f, 0.5f));
            s.Insert(1f + 0.2f * i, word.FadeTo(1f, 0.7f));
            s.InsertCallback(2.4f + 0.2f * i, () =>
            {
                if (target is not null && word.IsAlive()) StartRoutine(MoveTo(word.Transform, target, r));
            });
            s.InsertCallback(r + 2.45f + 0.2f * i, () =>
            {
                // Put away rather than destroyed: the timeline holds the picture's tweens and would end with it.
                if (word.IsAlive()) word.GameObject.SetActive(false);
                if (!toEntry) return;
                SoundHelper.StarTriggerBox(Math.Min(index + 1, 9));
                Entry?.PlayShakeAnim();
            });
        }
        if (toEntry) s.InsertCallback(r + WordHandOverAfter, HandOver);
        showSeq = s;
    }

    /// <summary><paramref name="n"/> postcards pop up in the middle (one each side for two), then fly into the entry.</summary>
    public void MissionPosterShowAnim(int n)
    {
        if (posterCard is null) return;
        for (int i = 0; i < n; i++)
        {
            var copy = CopyOf(posterCard);
            float x = n == 1 ? 0f : i == 0 ? -200f : 200f;
            copy.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            copy.Transform.LocalScale = Vector3.Zero;
            posterCards.Add(copy);
        }
        var s = Tweens.Sequence().SetTarget(this).AppendInterval(1.85f);
        foreach (var card in posterCards)
        {
            var t = card.Transform;
            s.AppendCallback(SoundHelper.StarUp);
            s.Append(t.ScaleTo(1.2f, 0.15f).SetEase(Ease.InSine));
            foreach (float scale in PopScales) s.Append(t.ScaleTo(scale, 0.15f).SetEase(Ease.OutSine));
            s.AppendInterval(0.35f);
        }
        s.InsertCallback(0.9f * n + 2f, MissionPosterFlyAnim);
        showSeq = s;
    }

    /// <summary>A postcard like the template one (its picture, size and tint), under this object.</summary>
    private Image CopyOf(Image card)
    {
        var go = new GameObject("PosterCard", rect: true);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        go.RectTransform!.SizeDelta = card.RectTransform?.SizeDelta ?? new Vector2(200f, 260f);
        var image = go.AddComponent<Image>();
        image.Sprite = card.Sprite;
        image.Color = card.Color;
        image.PreserveAspect = card.PreserveAspect;
        image.RaycastTarget = false;
        return image;
    }

    private static readonly float[] PopScales = [0.9f, 1.1f, 0.95f, 1.05f, 1f];

    /// <summary>The postcards fly into the entry, shrinking; once the last has landed the entry takes the units.</summary>
    public void MissionPosterFlyAnim()
    {
        var target = Entry?.Transform;
        var s = Tweens.Sequence().SetTarget(this);
        for (int k = 0; k < posterCards.Count; k++)
        {
            var card = posterCards[k];
            int index = k;
            float t = 0.8f * k <= 0.1f ? 0f : 0.8f * k - 0.45f;
            if (target is not null)
            {
                s.Insert(t, card.Transform.MoveTo(target.Position, 0.8f).SetEase(Ease.InBack));
                s.Insert(t, card.Transform.ScaleTo(0.3f, 0.8f).SetEase(Ease.InCubic));
            }
            s.InsertCallback(t + 0.75f, () =>
            {
                SoundHelper.StarTriggerBox(index + 1);
                Entry?.PlayShakeAnim();
            });
            s.Insert(t + 0.8f, card.Transform.ScaleTo(new Vector3(0f, 0f, 1f), 0.15f));
        }
        s.InsertCallback(0.8f * (posterCards.Count - 1) + 1f, () =>
        {
            foreach (var card in posterCards) card.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            HandOver();
        });
        flySeq = s;
    }

    /// <summary>The entry commits the level's units and may open its next look.</summary>
    private void HandOver()
    {
        if (Entry is not { } entry) return;
        entry.PlayCollectAnim();
        entry.SmallOpenAnim();
        entry.SetIsOpenChangeSprite(true);
    }

    public void KillTweener()
    {
        showSeq?.Kill();
        flySeq?.Kill();
        showSeq = flySeq = null;
    }

    protected override void OnDestroy() => KillTweener();

    /// <summary>A word picture's own flight to the entry (back ease-in), followed as the entry may move.</summary>
    private static IEnumerator MoveTo(Transform item, Transform target, float seconds)
    {
        var from = item.Position;
        for (float t = 0f; t < seconds; t += Time.DeltaTime)
        {
            if (item.IsDestroyed || target.IsDestroyed) yield break;
            float k = Easing.Evaluate(Ease.InBack, t / seconds);
            item.Position = Vector3.Lerp(from, target.Position, k);
            yield return null;
        }
        if (!item.IsDestroyed && !target.IsDestroyed) item.Position = target.Position;
    }

    private static float RandomRange(float min, float max) => min + (float)RandomUtil.Shared.NextDouble() * (max - min);
}
