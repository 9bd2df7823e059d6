/*
 * Gives game code one method per sound effect and pairs most of them with a haptic. Clip effects
 * go through SoundVeskger, whose limiter may drop a repeated clip, while the fire and extinguisher
 * sounds are AudioSources played here directly. The wire and the extinguisher start endless pulses
 * that run until the matching stop call, which finds them by the key they were started with: the
 * wire's clip or the source.
 */
using Engine;
using Engine.Audio;
using Vesk.SoundVeskger;

/// <summary>The game's named sound effects, each played through the sound manager together with its haptic.</summary>
public sealed class SoundPlayer : Behaviour
{
    static SoundPlayer? _instance;

    public AudioClip? _takeObject;
    public AudioClip? _dropObject;
    public AudioClip? _objectFalls;
    public AudioClip? _waterSpill;
    public AudioClip? _productPurchase;
    public AudioClip? _plugConnected;
    public AudioClip? _wireTension;
    public AudioClip? _turnOnWifi;
    public AudioClip? _victory;
    public AudioClip? _wallBreaking;
    public AudioClip? _targetCompleted;
    public AudioClip? _dropWire;
    public AudioClip? _photoCapturing;
    public AudioClip? _personExplosion;
    public AudioSource? _fireSource;
    public AudioSource? _fireExtinguisher;

    public static SoundPlayer? Instance
    {
        get
        {
            // Searches only while nothing is cached. The result is still null when no player is
            // found, so callers must check it.
            if (_instance == null) _instance = FindObjectOfType<SoundPlayer>();
            return _instance;
        }
    }

    public void TakeObject() => PlaySound(_takeObject, HapticManager.LightImpact);
    public void DropObject() => PlaySound(_dropObject, HapticManager.LightImpact);
    public void ObjectFalls() => PlaySound(_objectFalls, HapticManager.LightImpact);
    public void WaterSpill() => PlaySound(_waterSpill, HapticManager.LightImpact);
    public void ProductPurchase() => PlaySound(_productPurchase, HapticManager.LightImpact);
    public void PlugConnected() => PlaySound(_plugConnected, HapticManager.LightImpact);
    public void TargetCompleted() => PlaySound(_targetCompleted, HapticManager.LightImpact);
    public void PhotoCapturing() => PlaySound(_photoCapturing, HapticManager.LightImpact);
    public void TurnOnWifi() => PlaySound(_turnOnWifi, HapticManager.LightImpact);
    public void PersonExplosion() => PlaySound(_personExplosion, HapticManager.MediumImpact);
    public void Victory() => PlaySound(_victory, HapticManager.TripleMediumImpact);
    public void WallBreaking() => PlaySound(_wallBreaking, HapticManager.TripleMediumImpact);

    /// <summary>The wire's sound and an endless light pulse keyed by the wire clip.</summary>
    public void WireTension() => PlaySound(_wireTension, () => HapticManager.PlayImpactLoop(HapticTypes.LightImpact, WireKey));

    /// <summary>
    /// Ends the pulse begun by WireTension as well as giving the drop its own sound and impact.
    /// </summary>
    public void DropWire()
    {
        PlaySound(_dropWire, HapticManager.LightImpact);
        StopWireTension();
    }

    /// <summary>
    /// WireKey is worked out anew here, so the wire clip must not be swapped while the pulse runs,
    /// or the key would no longer match.
    /// </summary>
    public void StopWireTension() => HapticManager.StopImpactLoop(WireKey);

    public void PlayFireExtinguisher() => PlaySound(_fireExtinguisher, true);
    public void StopFireExtinguisher() => StopSound(_fireExtinguisher);
    public void StartFireBurns() => PlaySound(_fireSource, false);
    public void StopFireBurns() => StopSound(_fireSource);

    // The pulse loop of the wire is keyed by its clip, or by this player when no clip is set.
    object WireKey => _wireTension != null ? _wireTension : this;

    /// <summary>The clip as an unducked effect, then the haptic (which does not depend on the sound).</summary>
    void PlaySound(AudioClip? clip, Action? haptic)
    {
        // A missing manager or clip skips only the sound; the haptic still runs, so WireTension
        // can start its pulse silently.
        var manager = SoundVeskger.Instance;
        if (manager != null && clip != null) manager.PlaySfx(clip, SoundVeskger.DuckType.None);
        haptic?.Invoke();
    }

    void PlaySound(AudioSource? source, bool loopHaptic)
    {
        // Without a source there is no haptic either, unlike the clip overload.
        if (source == null) return;
        source.Play();
        if (loopHaptic) HapticManager.PlayImpactLoop(HapticTypes.LightImpact, source);
    }

    void StopSound(AudioSource? source)
    {
        if (source == null) return;
        source.Stop();
        // Runs for both sources, though only the extinguisher is started with a pulse.
        HapticManager.StopImpactLoop(source);
    }
}
