/*
 * Checks the tween shortcuts for UI elements, materials, cameras and global shader floats. Each
 * test sets known start values, starts linear tweens and compares the properties after a few
 * ticks. Expected numbers are start plus progress times distance, so 0.25 seconds of a 1 second
 * tween covers a quarter of the way.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Xunit;

namespace Tests.Engine.Tweens;

using Tweens = global::Engine.Tweens.Tweens;

public class PresentationTweenTests
{
    /// <summary>
    /// Adds the RectTransform before the requested component, so that UI components find it in
    /// place on their object.
    /// </summary>
    static T Element<T>(string name) where T : Component
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    [Fact]
    public void Graphics_and_groups_fade_and_change_colour()
    {
        var rt = EngineRuntime.Reset();
        var image = Element<Image>("image");
        image.color = new Color(1f, 0f, 0f, 1f);
        var text = Element<Text>("text");
        var group = Element<CanvasGroup>("group");
        image.DOFade(0f, 1f).SetEase(Ease.Linear);
        text.DOColor(new Color(0f, 0f, 0f, 0f), 1f).SetEase(Ease.Linear);
        group.DOFade(0f, 1f).SetEase(Ease.Linear);
        image.DOFillAmount(0.5f, 1f).SetEase(Ease.Linear);
        rt.Tick(0.25f);
        // The fade touches alpha alone, 1 to 0.75, and leaves the red as it was.
        Assert.Equal(new Color(1f, 0f, 0f, 0.75f), image.color);
        Assert.Equal(0.75f, text.color.a, 5);
        Assert.Equal(0.75f, group.alpha, 5);
        // The fill goes from 1 towards 0.5, so a quarter of the way is 0.875.
        Assert.Equal(0.875f, image.fillAmount, 5);
        Assert.True(Tweens.IsTweening(image));
        // The fade and the fill are both keyed to the image; the text and group tweens are not
        // counted.
        Assert.Equal(2, Tweens.Kill(image));
    }

    [Fact]
    public void Rect_transforms_move_their_anchor_position_and_resize()
    {
        var rt = EngineRuntime.Reset();
        var rect = new GameObject("r").AddComponent<RectTransform>();
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(100, 100);
        rect.DOAnchorPos(new Vector2(40, -80), 0.5f).SetEase(Ease.Linear);
        rect.DOSizeDelta(new Vector2(300, 100), 0.5f).SetEase(Ease.Linear);
        rt.Tick(0.25f);
        Assert.Equal(new Vector2(20, -40), rect.anchoredPosition);
        Assert.Equal(new Vector2(200, 100), rect.sizeDelta);
    }

    [Fact]
    public void Text_is_written_character_by_character()
    {
        var rt = EngineRuntime.Reset();
        var text = Element<Text>("t");
        text.text = "";
        var seen = new List<string>();
        text.DOText("Hello", 0.5f).SetEase(Ease.Linear).OnUpdate(() => seen.Add(text.text));
        // Progress times five letters is rounded down: 1.25, 2.5, 3.75 and 5 give 1, 2, 3 and 5
        // letters. The tween ends on the fourth tick, so the fifth adds no entry.
        for (int i = 0; i < 5; i++) rt.Tick(0.125f);
        Assert.Equal(new[] { "H", "He", "Hel", "Hello" }, seen);

        var over = Element<Text>("over");
        over.text = "abcdef";
        over.DOText("XY", 0.5f).SetEase(Ease.Linear);
        rt.Tick(0.25f);
        // New text overwrites the old from the left. Halfway, one of two letters is written and
        // the old tail remains; the end drops that tail.
        Assert.Equal("Xbcdef", over.text);
        rt.Tick(0.25f);
        Assert.Equal("XY", over.text);
    }

    [Fact]
    public void Material_values_camera_size_and_global_floats_tween_from_their_current_value()
    {
        var rt = EngineRuntime.Reset();
        var m = new Material(ShaderLibrary.LitName);
        int fade = Shader.PropertyToID("_Fade");
        m.SetFloat(fade, 1f);
        m.color = new Color(1f, 1f, 1f, 1f);
        RenderingTweenExtensions.DOFloat(m, 0f, fade, 1f).SetEase(Ease.Linear); // the game has a preset of the same shape
        m.DOFade(0.5f, 1f).SetEase(Ease.Linear);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.DOOrthoSize(9f, 1f).SetEase(Ease.Linear);
        Shader.SetGlobalFloat("_PaintFade", 1f);
        var paint = Tweens.ToGlobalFloat("_PaintFade", 0f, 1f).SetEase(Ease.Linear);

        rt.Tick(0.25f);
        Assert.Equal(0.75f, m.GetFloat(fade), 5);
        Assert.Equal(0.875f, m.color.a, 5);
        // A quarter of the way from 5 to 9.
        Assert.Equal(6f, cam.orthographicSize, 5);
        Assert.Equal(0.75f, Shader.GetGlobalFloat("_PaintFade"), 5);
        // Finds the float and the fade of the material. The global float has no tie to the
        // material and plays on.
        Assert.Equal(2, Tweens.Kill(m));
        Assert.True(paint.IsActive());
    }
}
