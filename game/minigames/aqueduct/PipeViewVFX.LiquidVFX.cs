/*
 * Holds one effect instance with its liquid type and switches it through IsActive; PipeViewVFX
 * keeps these per type or exit and builds them from Config entries.
 */
using Engine;

public sealed partial class PipeViewVFX
{
    /// <summary>A stored effect of one liquid type: played while active, stopped otherwise.</summary>
    public sealed class LiquidVFX
    {
        [Serializable]
        public struct Config
        {
            public int liquidType;
            public Vfx? vfxTemplate;
            public Vector3 offset;
        }

        bool _isActive;

        public LiquidVFX(int liquidType, Vfx? vfx)
        {
            LiquidType = liquidType;
            Vfx = vfx;
        }

        public int LiquidType { get; }
        public Vfx? Vfx { get; }

        public bool IsActive
        {
            get => _isActive;
            set
            {
                // Repeated sets do nothing, so an effect asked for every frame is not restarted.
                // The flag changes even when there is no effect.
                if (_isActive == value) return;
                _isActive = value;
                if (Vfx == null) return;
                if (value)
                {
                    Vfx.gameObject.SetActive(true);
                    Vfx.Play();
                }
                else Vfx.Stop();
            }
        }
    }
}
