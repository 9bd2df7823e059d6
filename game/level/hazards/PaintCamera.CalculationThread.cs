using Engine;
using Engine.Rendering;

public partial class PaintCamera
{
    /// <summary>
    /// Reads the post-processed paint back and sums its four channels on one worker task at a time. Only the worker's
    /// pixel loop runs off the main thread; the main thread touches the sums and pixels only once it has seen the
    /// task completed, so nothing is locked.
    /// </summary>
    public sealed class CalculationThread
    {
        public event Action<Vector4, bool>? StateUpdated;

        byte[] _calculationPixels = Array.Empty<byte>();
        Vector4 _calculationResult;
        Vector4 _maxCalculationResult;
        Vector4 _previousCalculationResult;
        readonly RenderTexture _renderTexture;
        readonly Texture2D _calculationTexture;
        readonly Rect _calculatioTextureRect;
        Task? _calculationTask;
        volatile bool _completed = true;

        /// <summary>Runs on the worker before each summation (tests hold a summation open with it).</summary>
        internal Action? SummationStarting;

        public CalculationThread(RenderTexture source)
        {
            _renderTexture = source;
            _calculationTexture = new Texture2D(source.width, source.height) { name = "PaintReadBack" };
            _calculatioTextureRect = new Rect(0, 0, source.width, source.height);
        }

        /// <summary>True once the last started summation's pixel loop has ended (or none was started).</summary>
        public bool Completed => _completed;
        public bool Running => _calculationTask != null && !_completed;
        public Vector4 Sums => _calculationResult;
        public Vector4 MaxSums => _maxCalculationResult;
        public int Width => _calculationTexture.width;

        /// <summary>One measurement step (main thread, every second frame).</summary>
        public void Update()
        {
            if (_calculationTask != null && !_completed) return;
            var change = _calculationResult - _previousCalculationResult;
            if (change.Length() >= 1e-5f && StateUpdated != null)
            {
                var m = _maxCalculationResult;
                const float e = float.Epsilon;
                var layers = new Vector4(_calculationResult.X / (m.X + e), _calculationResult.Y / (m.Y + e),
                    _calculationResult.Z / (m.Z + e), _calculationResult.W / (m.W + e)) * 100f;
                bool increaced = _previousCalculationResult.LengthSquared() < _calculationResult.LengthSquared();
                StateUpdated(layers, increaced);
            }
            RenderTexture.active = _renderTexture;
            _calculationTexture.ReadPixels(_calculatioTextureRect, 0, 0);
            _calculationTexture.Apply();
            RenderTexture.active = null;
            _calculationPixels = _calculationTexture.GetRawTextureData();
            Start();
        }

        /// <summary>Starts a summation of the pixels last read back on a worker task.</summary>
        void Start()
        {
            _completed = false;
            var pixels = _calculationPixels;
            var starting = SummationStarting;
            _calculationTask = Task.Run(() =>
            {
                try
                {
                    starting?.Invoke();
                    Summation(pixels);
                }
                finally { _completed = true; }
            });
        }

        /// <summary>Sums every channel byte's share above 0.95 (bytes of 243 and up), keeping each channel's peak.</summary>
        public void Summation(byte[] pixels)
        {
            _previousCalculationResult = _calculationResult;
            var share = s_shares;
            float r = 0, g = 0, b = 0, a = 0;
            for (int i = 0; i + 3 < pixels.Length; i += 4)
            {
                r += share[pixels[i]];
                g += share[pixels[i + 1]];
                b += share[pixels[i + 2]];
                a += share[pixels[i + 3]];
            }
            _calculationResult = new Vector4(r, g, b, a);
            _maxCalculationResult = Vector4.Max(_maxCalculationResult, _calculationResult);
        }

        /// <summary>clamp01(byte / 255 − 0.95): 0 up to 242, 0.05 at 255.</summary>
        public static float Share(byte value) => Math.Clamp(value / 255f - 0.95f, 0f, 1f);

        /// <summary><see cref="Share"/> of every byte value, looked up by the pixel loop.</summary>
        static readonly float[] s_shares = Enumerable.Range(0, 256).Select(v => Share((byte)v)).ToArray();

        /// <summary>Waits for a running summation (tests and benchmarks).</summary>
        public void Wait() => _calculationTask?.Wait();

        /// <summary>A pixel of the last read-back (rows bottom-up).</summary>
        public Color Pixel(int x, int y)
        {
            var px = _calculationPixels;
            int w = _calculationTexture.width;
            int i = (y * w + x) * 4;
            if (i < 0 || i + 3 >= px.Length) return Color.clear;
            return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
        }
    }
}
