/*
 * Spawns up to count icons at a source, scatters them and flies them to a target in a staggered
 * stream. Show creates the icons through GetInstanceOf and hands each to FlyOne, which builds
 * separate tweens for movement, fade and scale that share the same stagger and so must be retimed
 * together. Callbacks run from the movement sequence: firstHitCallback on the first landing,
 * flyEndRepeatFx on every landing, callback after the last.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>Flies currency icons from a source to a counter.</summary>
public static class ResourcesPuff
{
    /// <summary>Stagger between icons, seconds.</summary>
    public const float Delay = 0.03f;

    public static readonly IReadOnlyDictionary<ResourceType, string> Names = new Dictionary<ResourceType, string>
    {
        [ResourceType.Bucks] = "BucksPuff",
        [ResourceType.Gems] = "GemsPuff",
    };

    /// <summary>Icon templates registered in code (none by default).</summary>
    public static readonly Dictionary<ResourceType, Image> Resources = new();

    public static void Show(int count, Transform source, Transform parent, Vector3 targetPosition, ResourceType type,
        Action? firstHitCallback, Action? flyEndRepeatFx, Action? callback, float? startingScale = null)
    {
        // With nothing to fly the final callback still runs, at once, so callers waiting on it
        // continue; the other two callbacks are not called.
        if (count <= 0)
        {
            callback?.Invoke();
            return;
        }
        for (int i = 0; i < count; i++)
        {
            var icon = GetInstanceOf(type, parent);
            // Stopping here means the icon with index count - 1 never flies, so the final callback
            // is invoked directly instead.
            if (icon == null)
            {
                callback?.Invoke();
                return;
            }
            FlyOne(icon, i, count, source.position, targetPosition, firstHitCallback, flyEndRepeatFx, callback, startingScale);
        }
    }

    public static void Show(int count, Transform source, Transform target, ResourceType type,
        Action? firstHitCallback, Action? flyEndRepeatFx, Action? callback, float? startingScale = null)
    {
        // Icons become siblings of the target, or its children when it has no parent. The target
        // position is read once, so a counter that moves later is not followed.
        var parent = target.parent ?? target;
        Show(count, source, parent, target.position, type, firstHitCallback, flyEndRepeatFx, callback, startingScale);
    }

    static void FlyOne(Image icon, int i, int count, Vector3 from, Vector3 to, Action? firstHit, Action? flyEnd, Action? last, float? startingScale)
    {
        var t = icon.transform;
        t.position = from;
        // Scatter point: a random direction, 30 to 150 units away from the source.
        float r = RandomValues.Range(30f, 150f);
        float a = RandomValues.Range(0f, 2f * MathF.PI);
        var offset = new Vector3(r * MathF.Sin(a), r * MathF.Cos(a), 0f);

        var move = Tweens.Sequence().SetTarget(t);
        move.Append(Tweens.To(() => t.position, p => t.position = p, from + offset, 0.2f).SetEase(Ease.OutExpo).SetTarget(t));
        // Icon i lands at 0.2 + i * 0.03 + 0.7 seconds; for i = 2 that is 0.96.
        move.AppendInterval(i * Delay);
        // The arc's sign is opposite to the side the icon scattered to.
        float arc = offset.X > 0f ? -1f : 1f;
        move.Append(t.DOFlyTo(to, 0.7f, arc).SetEase(Ease.InOutQuad));
        if (i == 0) move.AppendCallback(() => firstHit?.Invoke());
        move.AppendCallback(() =>
        {
            if (icon) icon.gameObject.SetActive(false);
            flyEnd?.Invoke();
        });
        if (i == count - 1) move.AppendCallback(() => last?.Invoke());

        icon.color = Colors.TransparentWhite;
        var fade = Tweens.Sequence().SetTarget(icon);
        fade.Append(Tweens.To(() => icon.color.a, v => icon.SetAlpha(v), 1f, 0.1f).SetTarget(icon));
        // Fading out starts 0.85 + i * 0.03 seconds in, 0.05 before landing, so the landing
        // callback hides the icon about halfway through the fade.
        fade.AppendInterval(i * Delay + 0.75f);
        fade.Append(Tweens.To(() => icon.color.a, v => icon.SetAlpha(v), 0f, 0.1f).SetTarget(icon));

        float scale = startingScale ?? RandomValues.Range(0.6f, 1f);
        if (MathF.Abs(scale - 1f) > 0.01f)
        {
            t.localScale = new Vector3(scale, scale, scale);
            // The delay matches the start of the flight and 0.7 its length, so the icon reaches
            // full size as it lands.
            Tweens.To(() => t.localScale, v => t.localScale = v, Vector3.One, 0.7f)
                .SetDelay(i * Delay + 0.2f).SetEase(Ease.InSine).SetTarget(t);
        }
    }

    /// <summary>value itself below 15; else value / 10 (gems) or / 100 (bucks), clamped to 15..30.</summary>
    public static int GetParticlesCountFor(int value, ResourceType type)
    {
        // Zero and negative values pass through, and Show treats them as nothing to fly. For gems,
        // 120 gives 12, raised to 15, and 200 gives 20; for bucks, 5000 gives 50, cut to 30.
        if (value < 15) return value;
        int n = type == ResourceType.Gems ? value / 10 : value / 100;
        return Math.Clamp(n, 15, 30);
    }

    /// <summary>An icon of the type under the parent: from a registered template, else the resource of its name; none without either.</summary>
    public static Image? GetInstanceOf(ResourceType type, Transform parent)
    {
        if (Resources.TryGetValue(type, out var template) && template != null) return EngineObject.Instantiate(template, parent);
        if (!Names.TryGetValue(type, out var name)) return null;
        // Qualified because plain Resources means the template dictionary in this class.
        var go = Engine.Resources.Load<GameObject>(name);
        var image = go != null ? go.GetComponent<Image>() : null;
        return image != null ? EngineObject.Instantiate(image, parent) : null;
    }
}
