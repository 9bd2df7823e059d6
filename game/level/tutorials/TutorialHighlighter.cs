using System.Collections;
using Engine;

/// <summary>The level's hole highlight over a world point or a followed transform, seen through the gameplay camera.</summary>
public sealed class TutorialHighlighter : BaseTutorialHighlighter<TutorialHighlighter>
{
    public const float DefaultSize = 0.25f;

    Coroutine? _snapping;

    public bool IsFollowing => _snapping != null;

    public void Show(Vector3 worldPosition) =>
        Show(GameplayCameras.Current, worldPosition, DefaultSize, true, true);

    public void Show(Transform target) => Show(target, Vector3.Zero);

    public void Show(Transform target, Vector3 offset)
    {
        Hide();
        _snapping = StartCoroutine(Follow(target, offset));
    }

    IEnumerator Follow(Transform target, Vector3 offset)
    {
        while (true)
        {
            if (target == null)
            {
                Log.Error("Transform is null");
                _snapping = null;
                // the hole may stay drawn, but a shade that follows nothing must not hold the touches
                if (_image != null) _image.raycastTarget = false;
                yield break;
            }
            Show(target.position + offset);
            yield return null;
        }
    }

    public override void Hide()
    {
        if (_snapping != null)
        {
            StopCoroutine(_snapping);
            _snapping = null;
        }
        base.Hide();
    }
}
