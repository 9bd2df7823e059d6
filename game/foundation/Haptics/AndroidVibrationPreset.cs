namespace Brantor;

/// <summary>Duration (ms), amplitude and the low-amplitude flag sent to the native vibration class.</summary>
public readonly record struct AndroidVibrationPreset(long Duration, int Amplitude, bool IsLowAmplitude);
