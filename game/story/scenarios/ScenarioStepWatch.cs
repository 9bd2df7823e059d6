using Engine;

/// <summary>
/// Guards a scenario walk or camera move: one whose subject has not closed in on its target for 2 s is
/// reported (scenario and target named) so the step can put the subject there and end.
/// </summary>
internal sealed class ScenarioStepWatch
{
    public const float StallSeconds = 2f;
    const float Progress = 0.01f;

    readonly string _what;
    float _best = float.MaxValue;
    float _since;

    public ScenarioStepWatch(string what) => _what = what;

    /// <summary>Starts watching a new target.</summary>
    public void Restart()
    {
        _best = float.MaxValue;
        _since = 0f;
    }

    /// <summary>True once the distance has not improved for 2 s; logs the error then.</summary>
    public bool Stalled(float distance, Vector3 target)
    {
        if (distance < _best - Progress)
        {
            _best = distance;
            _since = 0f;
            return false;
        }
        _since += Time.deltaTime;
        if (_since < StallSeconds) return false;
        Log.Error($"{_what} has not closed in on {Fmt(target)} for {StallSeconds:0} s; it is put there and the step ends");
        return true;
    }

    static string Fmt(Vector3 v) => $"({v.X:0.##}, {v.Y:0.##}, {v.Z:0.##})";

    /// <summary>"scenario 'X': the girl's walk" for log lines.</summary>
    public static string Describe(ScenariosManager? runner, string subject) =>
        $"Scenario '{ScenarioName(runner)}': {subject}";

    public static string ScenarioName(ScenariosManager? runner) =>
        runner != null && runner.CurrentScenario is { } s ? (s is EngineObject eo && eo ? eo.name : s.GetType().Name) : "none";

    /// <summary>Logs a step skipped because its subject is absent.</summary>
    public static void Absent(ScenariosManager? runner, string subject) =>
        Log.Error($"Scenario '{ScenarioName(runner)}': {subject} is absent; the step is skipped");
}
