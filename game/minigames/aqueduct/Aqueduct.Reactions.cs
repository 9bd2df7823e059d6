/*
 * Turns moments of the run into sound, vibration and character animation. StartGame calls
 * StartCharacters, which sets the girl dancing, and CompleteGame calls ReactToEnd, where a skipped
 * run is celebrated like a completed one and any other result brings a flinch. The click, despawn
 * and win cues share Feedback and differ in clip and impact count. Missing characters are passed
 * over.
 */
using Vesk.SoundVeskger;
using Engine;
using Engine.Audio;

public partial class Aqueduct
{
    public const int WinEmoji = 2, GirlWinEmoji = 8, LossEmoji = 4;

    public void PlayClickFeedback() => Feedback(_clickSound, 1);

    public void PlayDespawnFeedback() => Feedback(_despawnWaterSound, 2);

    public void PlayWinFeedback() => Feedback(_winSound, 3);

    /// <summary>A sound effect without ducking and n light impacts 0.1 s apart; each skipped when its manager is absent.</summary>
    void Feedback(AudioClip? clip, int impacts)
    {
        if (SoundVeskger.Instance is { } sound && sound && clip != null) sound.PlaySfx(clip);
        if (impacts == 1) HapticManager.LightImpact();
        else HapticManager.MultipleImpact(HapticTypes.LightImpact, impacts, null);
    }

    void StartCharacters()
    {
        if (_girlCharacter == null) return;
        _girlCharacter.StopIdleAnimation();
        _girlCharacter.Animator?.SetBool(GirlDance, true);
    }

    void ReactToEnd(State result)
    {
        // Clears the flag StartCharacters set, whatever the result, before a reaction is chosen.
        _girlCharacter?.Animator?.SetBool(GirlDance, false);
        if (result is State.Completed or State.Skipped)
        {
            PlayWinFeedback();
            _playerCharacter?.SetPositiveReactionAnimation();
            Emoji(_playerCharacter, WinEmoji);
            _girlCharacter?.SetReactionAnimation(BaseCharacter.ReactionAnimationType.Girl_Dance_01);
            Emoji(_girlCharacter, GirlWinEmoji);
            return;
        }
        if (_playerCharacter != null)
        {
            // Each character draws its own flinch, so the two may differ.
            _playerCharacter.SetReactionAnimation(Helpers.GetRandom(NegativeReactionAnimations));
            Emoji(_playerCharacter, LossEmoji);
        }
        if (_girlCharacter != null)
        {
            _girlCharacter.SetReactionAnimation(Helpers.GetRandom(NegativeReactionAnimations));
            Emoji(_girlCharacter, LossEmoji);
        }
    }

    void Emoji(BaseCharacter? character, int emoji)
    {
        // The emoji needs a UICamera instance as well as an IEmojiReacting component on the
        // character.
        if (character == null || UICamera.Instance == null) return;
        if (character.GetComponent<IEmojiReacting>() is { } reacting) reacting.CreateReaction(new List<int> { emoji }, _camera);
    }
}
