/*
 * Holds the state shared by the partial class and runs the game from preparation to result.
 * PrepareGame must come before StartGame, because linking works on the pipes that tile creation
 * has registered. CompleteGame is the common end for wins, losses and skips: it settles the stored
 * board, stops the flow, plays the reactions and then hands over to the base class.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;

/// <summary>
/// The aqueduct puzzle: a 5 x 8 board of pipe tiles between two sources and a target. Taps turn tiles; the right
/// liquid reaching the target wins, two liquids meeting or the wrong one arriving loses.
/// </summary>
public partial class Aqueduct : MiniGameBase
{
    public static readonly Vector2Int FieldSize = new(5, 8);
    /// <summary>
    /// Local position of cell (0,0) under the tile root; cell (4,6) sits at x 1.9912109375, y 7.
    /// </summary>
    public static readonly Vector2 MinPoint = new(-2.0087890625f, 1.0f);
    /// <summary>
    /// The order matters: index i stands for mask bit 3 - i, so left is 8, up 4, right 2 and down
    /// 1. Reordering would change the tile masks.
    /// </summary>
    public static readonly IReadOnlyList<Vector2Int> NeighboursOffsets = new[] { new Vector2Int(-1, 0), new Vector2Int(0, 1), new Vector2Int(1, 0), new Vector2Int(0, -1) };
    public static readonly BaseCharacter.ReactionAnimationType[] NegativeReactionAnimations =
    {
        BaseCharacter.ReactionAnimationType.Reaction_Flinch_01, BaseCharacter.ReactionAnimationType.Reaction_Flinch_02,
        BaseCharacter.ReactionAnimationType.Reaction_Flinch_03,
    };
    public static readonly int GirlDance = Animator.StringToHash("UI_Girl_Dance_02");

    public Camera? _camera;
    public PlayerCharacter? _playerCharacter;
    public GirlCharacter? _girlCharacter;
    public AqueductElementsFactory? _elementsFactory;
    public Transform? _aqueductRoot;
    public AudioClip? _clickSound;
    public AudioClip? _despawnWaterSound;
    public AudioClip? _winSound;

    /// <summary>
    /// Keyed by each pipe's WorldGridPosition at the time it was filed.
    /// </summary>
    [NonSerialized] readonly Dictionary<Vector2Int, Pipe> _pipes = new();
    [NonSerialized] readonly List<PipeLiquidSource> _sources = new();
    [NonSerialized] readonly List<PipeLiquidTarget> _targets = new();
    [NonSerialized] readonly List<AqueductElement> _elements = new();

    public override string AnnouncerDescriptionKey => "minigame_aqueduct_announcer";

    public IReadOnlyDictionary<Vector2Int, Pipe> Pipes => _pipes;
    public IReadOnlyList<PipeLiquidSource> Sources => _sources;
    public IReadOnlyList<PipeLiquidTarget> Targets => _targets;
    public IReadOnlyList<AqueductElement> Elements => _elements;

    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    public override void PrepareGame()
    {
        base.PrepareGame();
        var data = Record.AqueductLevelData;
        // Validate returns null for a usable board, so a match here means a reason to discard it.
        if (data != null && Validate(data) is { } problem)
        {
            Log.Warning($"Stored aqueduct board is unusable ({problem}); a new board is generated");
            data = null;
        }
        if (data != null) CreatePipesFromData(data);
        else GeneratePipes();
    }

    public override void StartGame()
    {
        if (IsOver) return;
        base.StartGame();
        UpdatePipes();
        StartCharacters();
    }

    public override void CompleteGame(State result)
    {
        if (IsOver) return;
        // A failed run keeps its record, so the next PrepareGame offers the same tiles again.
        if (result is State.Completed or State.Skipped) Record.AqueductLevelData = null;
        StopGame();
        ReactToEnd(result);
        base.CompleteGame(result);
    }
}
