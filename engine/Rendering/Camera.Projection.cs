/*
 * Converts points between world, viewport and screen space and builds the matrices and picking
 * rays of the camera. World to viewport goes through viewProjectionMatrix, while the way back is
 * computed directly from the field of view or orthographic size, so a change to one must be
 * matched in the other. The screen methods only scale by the pixel size and delegate.
 */
namespace Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>World to view space (x right, y up, looking down -z), row-vector convention.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            // Only rotation and position enter, so the object's scale does not affect the view.
            // The inverse has z growing forward; the final scale flips it, so a point 5 units
            // ahead gets view z -5.
            var m = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(m, out var inv);
            return inv * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>View to clip space with depth -1..1 (OpenGL), row-vector convention.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            // The limits keep f above n when the planes are equal or swapped, since both
            // projections divide by their difference.
            float n = Math.Max(1e-4f, _nearClipPlane), f = Math.Max(n + 1e-3f, _farClipPlane), a = aspect;
            var m = new Matrix4x4();
            if (_orthographic)
            {
                float top = Math.Max(1e-6f, _orthographicSize), right = top * a;
                m.M11 = 1f / right; m.M22 = 1f / top; m.M33 = -2f / (f - n); m.M43 = -(f + n) / (f - n); m.M44 = 1f;
            }
            else
            {
                float k = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f);
                // M34 puts the distance ahead into clip W, which makes the later division shrink
                // far things. At view z -n the depth is -n / n = -1, at -f it is 1.
                m.M11 = k / a; m.M22 = k; m.M33 = (f + n) / (n - f); m.M34 = -1f; m.M43 = 2f * f * n / (n - f);
            }
            return m;
        }
    }

    public Matrix4x4 viewProjectionMatrix => worldToCameraMatrix * projectionMatrix;

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var clip = Vector4.Transform(new Vector4(position, 1f), viewProjectionMatrix);
        // W is zero for a point level with a perspective camera, so a tiny value replaces it to
        // avoid dividing by zero.
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var t = transform;
        var depthAlong = Vector3.Dot(position - t.position, t.forward);
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, depthAlong);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f, z = viewport.Z;
        // Half the view's height at distance z: with 60 degrees and z 10 it is 0.577 * 10 = 5.77,
        // while an orthographic view has the same height at any distance.
        float halfH = _orthographic ? _orthographicSize : MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f) * z;
        var local = new Vector3(x * halfH * aspect, y * halfH, z);
        var t = transform;
        return t.position + Vector3.Transform(local, t.rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var v = WorldToViewportPoint(position);
        return new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / Math.Max(1, pixelWidth), screen.Y / Math.Max(1, pixelHeight), screen.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / Math.Max(1, pixelWidth), screen.Y / Math.Max(1, pixelHeight), screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);

    /// <summary>The ray from the near plane through a screen point (pixels, origin bottom left).</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector2(screen.X / Math.Max(1, pixelWidth), screen.Y / Math.Max(1, pixelHeight)));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, _nearClipPlane));
        if (_orthographic) return new Ray(origin, transform.forward);
        return new Ray(origin, origin - transform.position);
    }
}
