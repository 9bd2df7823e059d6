/*
 * Builds one canvas of looping, tween-driven elements as a steady load for benchmarks. Build makes
 * the root and its components, loads three shared sprites, then gives each of the count elements a
 * grid cell, a colour and one of four looks. The look and colour follow from the index alone, so
 * the same count gives the same scene. Tweens and UISpinner keep the elements moving after Build
 * returns.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Bench.UI;

/// <summary>
/// A canvas of animated UI elements: rounded panels sliding back and forth, filling bars, fading labels with mixed
/// scripts and spinning icons, driven by looping tweens plus a per-frame spin.
/// </summary>
public static class UIBenchScene
{
    public static Canvas Build(int count)
    {
        var root = new GameObject("Bench Canvas");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 10;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        // An event system that is already current is kept, so building the canvas beside another
        // UI does not add a second one.
        if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>();

        var panel = Resources.Load<Sprite>("gen/rounded/24");
        var white = Resources.Load<Sprite>("gen/white");
        var star = Resources.Load<Sprite>("gen/icon/star");
        int columns = 10;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("E" + i);
            var rt = go.AddComponent<RectTransform>();
            rt.SetParent(root.transform, false);
            rt.sizeDelta = new Vector2(96, 60);
            // The ten columns are centred on x = 0, from -468 to 468, and the integer division
            // gives the row: element 25 is in row 2, at x = 52, y = 828.
            var start = new Vector2((i % columns - columns / 2f + 0.5f) * 104, 900 - i / columns * 36f);
            rt.anchoredPosition = start;
            // Adding the row shifts the pattern by one kind per row, so kinds run diagonally
            // instead of in columns; element 10 gets kind 1, not 0.
            var kind = (i + i / columns) % 5;
            var hue = (i / columns) % 5;
            var colour = hue switch { 0 => "#E8504A", 1 => "#5BC46A", 2 => "#4A8FE8", 3 => "#F2C94C", _ => "#B57EDC" };
            Color.TryParseHex(colour, out var c);
            switch (kind)
            {
                case 0:
                case 1:
                {
                    var img = go.AddComponent<Image>();
                    img.sprite = panel;
                    img.type = Image.Type.Sliced;
                    img.color = c;
                    // Durations run from 1.0 to 1.6 seconds by index, so the panels drift out of
                    // step.
                    rt.DOAnchorPos(start + new Vector2(0, -40), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    break;
                }
                case 2:
                {
                    var img = go.AddComponent<Image>();
                    img.sprite = white;
                    img.type = Image.Type.Filled;
                    img.fillMethod = i % 2 == 0 ? Image.FillMethod.Radial360 : Image.FillMethod.Horizontal;
                    img.color = c;
                    img.DOFillAmount(0f, 1.5f).SetLoops(-1, LoopType.Yoyo);
                    break;
                }
                case 3:
                {
                    var t = go.AddComponent<Text>();
                    t.text = i % 2 == 0 ? "第 " + i : "<color=#E8504A>+" + i + "</color>";
                    t.fontSize = 30;
                    t.alignment = TextAnchor.MiddleCenter;
                    t.color = Color.black;
                    t.DOFade(0.2f, 1.2f).SetLoops(-1, LoopType.Yoyo);
                    break;
                }
                default:
                {
                    var img = go.AddComponent<Image>();
                    img.sprite = star;
                    img.preserveAspect = true;
                    img.color = c;
                    go.AddComponent<UISpinner>().speed = 90 + i % 5 * 20;
                    break;
                }
            }
        }
        return canvas;
    }
}
