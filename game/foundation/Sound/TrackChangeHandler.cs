/*
 * Callback shape with no arguments and no result, for signalling track changes.
 */
namespace Vesk.SoundVeskger;

public delegate void TrackChangeHandler();
