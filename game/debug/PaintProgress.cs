/*
 * Prints the four components of a coverage vector as percentages, starting from zeros when the
 * entry wakes. OnStateUpdated replaces the text, while Update only switches its visibility by
 * touch count.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>Shows the liquid coverage per colour channel; shown with three fingers on the screen, hidden with five.</summary>
public sealed class PaintProgress : DebugMenuProperty
{
    public Text? _text;

    public override void OnAwake() => OnStateUpdated(Vector4.Zero);

    public void OnStateUpdated(Vector4 paintState)
    {
        if (_text == null) return;
        var c = CultureInfo.CurrentCulture;
        _text.text = string.Format(c, "Red layer: {0}%\nGreen layer: {1}%\nBlue layer: {2}%\nTotal layer: {3}%\n",
            paintState.X, paintState.Y, paintState.Z, paintState.W);
    }

    protected override void Update()
    {
        if (_text == null) return;
        var touches = Input.touchCount;
        // Only exact counts act; any other number of fingers leaves the text as it is.
        if (touches == 5) _text.enabled = false;
        else if (touches == 3) _text.enabled = true;
    }

    public override void OnSceneLoaded(GameScene scene, LoadSceneMode mode) { }
}
