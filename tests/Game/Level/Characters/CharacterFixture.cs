using Engine;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Tests.Game.Level.Characters;

/// <summary>Characters, the hero template, the joystick template, the gameplay camera and a walkable floor.</summary>
internal static class CharacterFixture
{
    public const float Frame = 1f / 60f;

    public static void Run(EngineRuntime rt, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) rt.Tick(Frame);
    }

    public static AnimatorController Controller() => Resources.Load<AnimatorController>("animators/Character")!;

    /// <summary>A plain character with the character animator on its visual child.</summary>
    public static T Character<T>(EngineRuntime rt, string name = "Walker", Vector3? position = null) where T : BaseCharacter
    {
        rt.BeginDeferredWake();
        var root = new GameObject(name);
        root.transform.position = position ?? Vector3.Zero;
        var visual = new GameObject("Visual");
        visual.transform.SetParent(root.transform, false);
        var animator = visual.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        var character = root.AddComponent<T>();
        character.animator = animator;
        rt.EndDeferredWake();
        return character;
    }

    /// <summary>Names of the character triggers that are set and not yet consumed.</summary>
    public static List<string> SetTriggers(BaseCharacter character) =>
        BaseCharacter.Animation.TriggerNames.Where(n => character.Animator!.GetBool(Animator.StringToHash(n))).ToList();

    public static void ClearTriggers(BaseCharacter character)
    {
        foreach (var n in BaseCharacter.Animation.TriggerNames) character.Animator!.ResetTrigger(Animator.StringToHash(n));
    }

    /// <summary>A floor box with a walkable top at <paramref name="top"/>.</summary>
    public static GameObject Floor(float size = 40f, float top = 0f)
    {
        var go = new GameObject("Floor") { tag = "Floor" };
        go.transform.position = new Vector3(0, top - 0.1f, 0);
        go.AddComponent<BoxCollider>().size = new Vector3(size, 0.2f, size);
        var surface = go.AddComponent<NavMeshSurface>();
        surface.SetBoxTop(Vector3.Zero, new Vector3(size, 0.2f, size));
        return go;
    }

    /// <summary>An orthographic gameplay camera looking down at <paramref name="pitch"/> degrees, turned by <paramref name="yaw"/>.</summary>
    public static GameplayCamera Camera(EngineRuntime rt, float height = 10f, float pitch = 45f, float yaw = 0f, float size = 10f,
        float smoothSpeed = 0.125f, bool zoomOutAtEnd = false)
    {
        rt.BeginDeferredWake();
        var go = new GameObject("GameplayCamera");
        var rotation = QuaternionUtil.Euler(pitch, yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float distance = height / -forward.Y;
        go.transform.rotation = rotation;
        go.transform.position = -forward * distance;
        var camera = go.AddComponent<global::Engine.Rendering.Camera>();
        camera.orthographic = true;
        camera.orthographicSize = size;
        var gameplay = go.AddComponent<GameplayCamera>();
        gameplay._camera = camera;
        gameplay._smoothSpeed = smoothSpeed;
        gameplay._completeSceneActionZoomOut = zoomOutAtEnd;
        rt.EndDeferredWake();
        return gameplay;
    }

    /// <summary>The hero made from its template.</summary>
    public static PlayerCharacter Hero(Vector3? position = null)
    {
        var template = Resources.Load<GameObject>("Characters/Hero")!;
        var copy = EngineObject.Instantiate(template, position ?? Vector3.Zero, Quaternion.Identity);
        return copy.GetComponent<PlayerCharacter>()!;
    }

    /// <summary>A 540 x 960 window with an event system and an overlay canvas holding the joystick template.</summary>
    public static Joystick Joystick(EngineRuntime rt)
    {
        Screen.SetSize(540, 960);
        Screen.ResetSafeArea();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<RectTransform>();
        canvasGo.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<GraphicRaycaster>();
        var template = Resources.Load<GameObject>("Level/Joystick")!;
        var copy = EngineObject.Instantiate(template, canvasGo.transform);
        rt.Tick(Frame);
        return copy.GetComponent<Joystick>()!;
    }

    /// <summary>Canvas units (reference 1080 x 1920, origin at the centre) to pixels of the 540 x 960 window.</summary>
    public static Vector2 ScreenOf(Vector2 canvasPoint) => JoystickDriver.ScreenOf(canvasPoint);

    public static void Pointer(EngineRuntime rt, Vector2 canvasPoint, bool down) => JoystickDriver.Pointer(rt, canvasPoint, down);

    /// <summary>Press at <paramref name="from"/> and move in steps of <paramref name="step"/> canvas units per frame.</summary>
    public static Vector2 PressAndMove(EngineRuntime rt, Vector2 from, Vector2 direction, float step, int frames)
    {
        Pointer(rt, from, true);
        var p = from;
        for (int i = 0; i < frames; i++)
        {
            p += direction * step;
            Pointer(rt, p, true);
        }
        return p;
    }
}

/// <summary>A level quest whose quest objects are chosen by the test.</summary>
public sealed class ChoosyQuest : QuestTrigger
{
    public Func<PortableObject, bool> Wanted = _ => true;

    public override bool IsQuestObjectAndNotCollected(PortableObject portableObject) => Wanted(portableObject);
}

/// <summary>A portable object with its own carrier speed floor.</summary>
public sealed class FastObject : PortableObject
{
    public float Unlimited;
    public override float UnlimitedVelocity => Unlimited;
}
