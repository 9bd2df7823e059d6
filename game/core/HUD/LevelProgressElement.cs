/*
 * Shows how far the player is towards the next salary step. Initialize writes the values of the
 * recorded day and shrinks both groups to nothing; Show, run as a coroutine after it, pops them in
 * and moves the bar to the next level. When that level reaches a higher step, Show goes on with
 * the level-up effects, reports the new step to the game state and swaps the salary for the new
 * one. The waits are in real time and are matched by hand to the tween lengths, so changing one
 * means checking the other.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>The salary-progress widget: the day, the salary step and its bar, with a level-up animation.</summary>
public sealed class LevelProgressElement : Behaviour
{
    public Text? _levelText;
    public Text? _salaryLevelText;
    public Text? _salaryText;
    public Image? _salaryProgress;
    public Image? _crossImage;
    public Text? _additionalSalaryAmount;
    public Image? _levelUpVFX;
    public CanvasGroup? _levelGroup;
    public CanvasGroup? _salaryGroup;

    static GameSettings Settings => GameSettings.Instance;
    static GameStatistics Record => GameDataSingleton<GameStatistics>.Instance;

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Position of a value between two bounds: day 7 between 5 and 10 gives 2 / 5 = 0.4. The cast
    /// comes before the division, which would otherwise drop the fraction. Equal bounds give a full
    /// bar instead of a division by zero.
    /// </summary>
    static float Share(int value, int from, int to) => to == from ? 1f : (float)(value - from) / (to - from);

    public void Initialize()
    {
        var day = Record.Day;
        if (_levelText != null) _levelText.text = LocalizationHelper.GetTextWithNumber(HUDManager.DayKey, day);
        var step = Settings.GetRewardLevel(day);
        var reward = Settings.GetRewardForLevel(step);
        var next = Settings.GetRewardForLevel(step + 1);
        // The label is one above the step's index, so step 0 reads 1.
        if (_salaryLevelText != null) _salaryLevelText.text = Number(step + 1);
        if (_salaryText != null) _salaryText.text = Number(reward.MoneyReward);
        if (_salaryProgress != null) _salaryProgress.fillAmount = Share(day, reward.FromLevel, next.FromLevel);
        // Starting at scale 0 and alpha 0 is what gives ShowGroup something to animate.
        foreach (var g in new[] { _levelGroup, _salaryGroup })
        {
            if (g == null) continue;
            g.transform.localScale = Vector3.Zero;
            g.alpha = 0f;
        }
    }

    public IEnumerator Show(bool animatedProgress)
    {
        var c = Record.GetCurrentLevel().Level;
        var n = Record.GetNextLevel().Level;
        var r = Settings.GetRewardLevel(c);
        var current = Settings.GetRewardForLevel(r);
        var next = Settings.GetRewardForLevel(r + 1);
        // The next level is measured against the bounds of the current step, so reaching the next
        // step's first level gives 1 or more, a full bar.
        var f = Share(n, current.FromLevel, next.FromLevel);
        var r2 = Settings.GetRewardLevel(n);
        if (!animatedProgress)
        {
            // A step up shows as a full bar, not as a share of the new step.
            if (_salaryProgress != null) _salaryProgress.fillAmount = r < r2 ? 1f : f;
            if (_salaryText != null) _salaryText.text = Number(next.MoneyReward);
            if (_salaryLevelText != null) _salaryLevelText.text = Number(r2 + 1);
        }
        yield return new WaitForSecondsRealtime(0.1f);
        ShowGroup(_levelGroup);
        yield return new WaitForSecondsRealtime(0.1f);
        ShowGroup(_salaryGroup);
        if (!animatedProgress) yield break;
        yield return new WaitForSecondsRealtime(0.1f);

        if (_salaryProgress != null) _salaryProgress.DOFillAmount(f, 0.7f).SetEase(Ease.InOutCubic).SetUpdate(true).SetId(this);
        // Without a step up only the bar moves; the wait equals its 0.7 s, so the coroutine ends
        // when the bar stops.
        if (r >= r2)
        {
            yield return new WaitForSecondsRealtime(0.7f);
            yield break;
        }
        // Shorter than the 0.7 s fill, so the cross lights up while the bar is still moving.
        yield return new WaitForSecondsRealtime(0.3f);

        if (_crossImage != null)
        {
            _crossImage.DOColor(Color.white, 0.2f).SetUpdate(true).SetId(this);
            _crossImage.transform.DOBounceSimple(1.3f, 0.3f).SetUpdate(true).SetId(this);
        }
        if (_levelUpVFX != null)
        {
            var vfx = _levelUpVFX.transform;
            _levelUpVFX.gameObject.SetActive(true);
            _levelUpVFX.color = Color.white;
            // Placed before the local position is read below, because the 70 unit rise starts from
            // here.
            if (_crossImage != null) vfx.position = _crossImage.transform.position;
            vfx.DOLocalMoveY(vfx.localPosition.Y + 70f, 0.7f).SetEase(Ease.OutQuint).SetUpdate(true).SetId(this);
            vfx.DOScale(2f, 0.7f).SetEase(Ease.OutQuint).SetUpdate(true).SetId(this);
            // Delay and fade add up to 0.7 s, so the effect vanishes just as its rise and growth
            // end.
            _levelUpVFX.DOFade(0f, 0.3f).SetDelay(0.4f).SetUpdate(true).SetId(this);
        }
        yield return new WaitForSecondsRealtime(0.5f);

        if (_salaryLevelText != null)
        {
            var label = _salaryLevelText;
            var lt = label.transform;
            // The number changes after 0.2 + 0.25 = 0.45 s, when the label's scale is 0, so the
            // swap itself is not seen.
            Tweens.Sequence().SetId(this)
                .Append(lt.DOScale(1.15f, 0.2f).SetEase(Ease.OutQuad))
                .Append(lt.DOScale(0f, 0.25f).SetEase(Ease.InQuad))
                .AppendCallback(() => label.text = Number(r2 + 1))
                .Append(lt.DOScale(1.15f, 0.25f).SetEase(Ease.OutQuad))
                .Append(lt.DOScale(1f, 0.2f).SetEase(Ease.InQuad));
        }
        // Reached only on an animated step up; the other paths have left the coroutine by now.
        GameState.Instance?.OnPlayerLevelChanged(r2);
        if (_additionalSalaryAmount != null)
        {
            var add = _additionalSalaryAmount;
            add.gameObject.SetActive(true);
            // Shows the raise, not the new salary: going from 100 to 150 passes 50.
            add.text = LocalizationHelper.GetPlusString(next.MoneyReward - current.MoneyReward);
            if (_salaryText != null) add.transform.position = _salaryText.transform.position;
            add.transform.localScale = Vector3.Zero;
            add.SetAlpha(0f);
            add.transform.DOScale(1f, 0.3f).SetUpdate(true).SetId(this);
            add.DOFade(1f, 0.3f).SetUpdate(true).SetId(this);
            add.transform.DOLocalMoveY(add.transform.localPosition.Y + 50f, 1.2f).SetEase(Ease.OutCubic).SetUpdate(true).SetId(this);
        }
        if (_salaryText != null) _salaryText.transform.DOScale(0f, 0.3f).SetEase(Ease.InBack).SetUpdate(true).SetId(this);
        // Lasts as long as the old salary's shrinking, so the text below is replaced while it has
        // no size.
        yield return new WaitForSecondsRealtime(0.3f);

        if (_salaryText != null)
        {
            _salaryText.text = Number(next.MoneyReward);
            _salaryText.transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        }
        // With the 0.3 s before it this makes 1.1 s, so the raise starts to fade in the last 0.1 s
        // of its 1.2 s rise.
        yield return new WaitForSecondsRealtime(0.8f);
        if (_additionalSalaryAmount != null) _additionalSalaryAmount.DOFade(0f, 0.3f).SetUpdate(true).SetId(this);
    }

    void ShowGroup(CanvasGroup? group)
    {
        if (group == null) return;
        group.transform.DOScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
        group.DOFade(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetId(this);
    }

    /// <summary>
    /// The tweens above carry this object as their id; killing them here keeps them from touching
    /// destroyed elements.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);
}
