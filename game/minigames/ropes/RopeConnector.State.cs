/*
 * Default rests, Animated ignores the plug's own pointer events, Active follows the drag.
 */
namespace Minigames;

public partial class RopeConnector
{
    public enum State
    {
        Default = 0,
        Animated = 1,
        Active = 2,
    }
}
