/*
 * Holds the source text of the built-in shader stages. A vertex text and a fragment text link by
 * name, so each input a fragment reads must be an output of the vertex text it is paired with. Lit
 * fragments are LitCommon, which brings the version line, inputs, uniforms and helper functions,
 * followed by their own uniforms and main. The other uniforms are set by name from outside; GL
 * starts them at zero, which switches off the flips, the clipping plane and the paint, but turns a
 * colour multiplier such as _Color black and transparent.
 */
namespace Engine.Rendering;

/// <summary>GLSL 330 programs of the built-in shaders (raylib attribute and matrix names).</summary>
internal static class GlslSources
{
    /// <summary>
    /// Kinds other than FullScreen get LitVertex, even for fragments that read only fragTexCoord
    /// and fragColor, since GLSL lets a vertex output go unread. The reverse, reading fragWorldPos
    /// behind ScreenVertex, would not link. The outline, fill and UI item vertex texts are not
    /// chosen here and must be named directly.
    /// </summary>
    public static string DefaultVertex(ShaderKind kind) => kind == ShaderKind.FullScreen ? ScreenVertex : LitVertex;

    /// <summary>
    /// Positions use w = 1 so that translation applies, normals w = 0 so that it does not. Normals
    /// need matNormal because matModel would tilt them under uneven scale: with x doubled, the
    /// normal of a (1,1,0) slope must lean towards (0.5,1,0), not (2,1,0). GpuMeshCache.Build fills
    /// in an up vector where a mesh lacks normals, so normalize is not handed a missing one.
    /// </summary>
    public const string LitVertex = """
#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
out vec3 fragWorldPos;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    fragWorldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
    fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
""";

    /// <summary>
    /// Writes no world position or normal, so it cannot serve fragments whose code uses them.
    /// Positions still pass through mvp, so the quad is placed by the caller's matrix and need not
    /// be in clip space.
    /// </summary>
    public const string ScreenVertex = """
#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
""";

    // Shared lighting: soft wrapped diffuse from one directional light, ambient, rim and optional flat facets.
    const string LitCommon = """
#version 330
in vec3 fragWorldPos;
in vec3 fragNormal;
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _Color;
uniform vec4 _MainColor;
uniform vec4 _MainTex_ST;
uniform float _MainTex_FlipY;
uniform vec3 _LightDir;
uniform vec3 _LightColor;
uniform vec3 _Ambient;
uniform vec3 _AmbientGround;
uniform vec3 _CameraPos;
uniform vec3 _CameraForward;
uniform float _Ortho;
uniform vec4 _RimColor;
uniform float _RimPower;
uniform float _Flat;
uniform vec4 _ClippingPlane;
uniform vec4 _EmissionColor;
out vec4 finalColor;

vec3 viewDir()
{
    return _Ortho > 0.5 ? -normalize(_CameraForward) : normalize(_CameraPos - fragWorldPos);
}

vec3 surfaceNormal()
{
    vec3 n = normalize(fragNormal);
    if (_Flat > 0.5)
    {
        vec3 f = cross(dFdx(fragWorldPos), dFdy(fragWorldPos));
        if (dot(f, f) > 1e-12) n = normalize(f);
    }
    if (dot(n, viewDir()) < 0.0) n = -n;
    return n;
}

vec4 albedo()
{
    vec2 uv = fragTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    if (_MainTex_FlipY > 0.5) uv.y = 1.0 - uv.y;
    return texture(texture0, uv) * _Color * _MainColor * fragColor;
}

void clip()
{
    if (dot(_ClippingPlane.xyz, _ClippingPlane.xyz) > 0.0 && dot(fragWorldPos, _ClippingPlane.xyz) + _ClippingPlane.w < 0.0) discard;
}

vec3 shade(vec3 base, vec3 n, vec3 lightDir)
{
    float ndl = dot(n, normalize(lightDir));
    float diffuse = clamp(ndl * 0.6 + 0.4, 0.0, 1.0);
    // sky ambient from above, a darker ground ambient from below
    vec3 ambient = mix(_AmbientGround, _Ambient, n.y * 0.5 + 0.5);
    vec3 lit = base * (ambient + _LightColor * diffuse * 0.7);
    float rim = pow(1.0 - clamp(dot(n, viewDir()), 0.0, 1.0), max(_RimPower, 0.01));
    return lit + _RimColor.rgb * _RimColor.a * rim + _EmissionColor.rgb;
}
""";

    /// <summary>
    /// The joined text begins right after LitCommon's last brace, with no line break between, so it
    /// must not open with a # directive. clip() drops points on the plane's negative side: plane
    /// (0,1,0,-2) removes what lies below y = 2, and a zero normal disables it. shade() wraps the
    /// light: a surface square to the light gets 1, one edge-on still 0.4, and it reaches 0 at a
    /// dot product of -2/3. surfaceNormal() turns normals towards the viewer, so back faces are lit
    /// as front faces.
    /// </summary>
    public const string LitFragment = LitCommon + """
void main()
{
    clip();
    vec4 a = albedo();
    finalColor = vec4(shade(a.rgb, surfaceNormal(), _LightDir), a.a);
}
""";

    /// <summary>
    /// Scale and offset come before the flip, and the order matters: with scale 0.5 and offset 0.5,
    /// v = 0.2 becomes 0.6 and then 0.4, whereas flipping first would give 0.9. albedo() in
    /// LitCommon repeats this mapping, so change both together. _MainColor and the clipping plane
    /// have no effect here.
    /// </summary>
    public const string UnlitFragment = """
#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _Color;
uniform vec4 _MainTex_ST;
uniform float _MainTex_FlipY;
out vec4 finalColor;
void main()
{
    vec2 uv = fragTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    if (_MainTex_FlipY > 0.5) uv.y = 1.0 - uv.y;
    finalColor = texture(texture0, uv) * _Color * fragColor;
}
""";

    /// <summary>
    /// Takes only the normal and view helpers from LitCommon; texture, light and clipping plane
    /// play no part. Facing the viewer rim is 0 and the tint shows; at the silhouette it is 1 and
    /// the rim colour takes over. With _RimPower 2 and a dot product of 0.5, rim is 0.25, so tint
    /// alpha 0.2 and rim alpha 0.8 give 0.4. The 0.01 floor avoids pow(0, 0), which GLSL leaves
    /// undefined.
    /// </summary>
    public const string HighlightFragment = LitCommon + """
void main()
{
    vec3 n = surfaceNormal();
    float rim = pow(1.0 - clamp(dot(n, viewDir()), 0.0, 1.0), max(_RimPower, 0.01));
    vec4 tint = _Color * fragColor;
    vec3 c = mix(tint.rgb, _RimColor.rgb, rim);
    finalColor = vec4(c, clamp(tint.a + rim * _RimColor.a, 0.0, 1.0));
}
""";

    // Outline shell: the mesh pushed out from its origin by _OutlineWidth (world units); only the shell's far side
    // is kept, so the object drawn before it shows through and a rim of colour remains around its silhouette.
    public const string OutlineVertex = """
#version 330
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform float _OutlineWidth;
out vec3 fragWorldPos;
out vec3 fragNormal;
out vec4 fragColor;
void main()
{
    fragColor = vertexColor;
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    vec3 origin = (matModel * vec4(0.0, 0.0, 0.0, 1.0)).xyz;
    vec3 out_dir = world.xyz - origin;
    out_dir = dot(out_dir, out_dir) > 1e-8 ? normalize(out_dir) : vec3(0.0, 1.0, 0.0);
    world.xyz += out_dir * _OutlineWidth;
    fragWorldPos = world.xyz;
    fragNormal = out_dir;
    gl_Position = matProjection * matView * world;
}
""";

    /// <summary>
    /// Tells near from far side in the shader, so it does not depend on triangle winding. The face
    /// normal comes from screen derivatives and is turned to agree with fragNormal, which
    /// OutlineVertex sets to the direction away from the object's origin; this suits meshes that
    /// surround their origin. Faces whose outward normal points at the viewer are discarded. The
    /// 1e-12 test avoids normalizing a zero vector.
    /// </summary>
    public const string OutlineFragment = """
#version 330
in vec3 fragWorldPos;
in vec3 fragNormal;
in vec4 fragColor;
uniform vec4 _Color;
uniform vec3 _CameraPos;
uniform vec3 _CameraForward;
uniform float _Ortho;
out vec4 finalColor;
void main()
{
    vec3 v = _Ortho > 0.5 ? -normalize(_CameraForward) : normalize(_CameraPos - fragWorldPos);
    vec3 f = cross(dFdx(fragWorldPos), dFdy(fragWorldPos));
    vec3 n = dot(f, f) > 1e-12 ? normalize(f) : fragNormal;
    if (dot(n, fragNormal) < 0.0) n = -n;
    if (dot(n, v) > 0.0) discard;
    finalColor = _Color * fragColor;
}
""";

    // Lit, plus a fill level: with SF_COLOR_FILL on, the part of the object below the level (object space, the
    // level plane tilted by _PlaneRotationX degrees about x) takes _FillColor and the rest _EmptyColor; the level runs
    // from _FillLerpStart to _FillLerpEnd as _FillProgress goes 0..1; _InverseFill fills from the top instead.
    public const string FillVertex = """
#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
out vec3 fragWorldPos;
out vec3 fragLocalPos;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    fragWorldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
    fragLocalPos = vertexPosition;
    fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
""";

    /// <summary>
    /// Needs FillVertex, the vertex text that writes fragLocalPos. With start -1, end 1 and
    /// progress 0.25 the level is -0.5, so untilted points at y = -0.6 are filled and at -0.4
    /// empty. _InverseFill only reverses the comparison; the level still runs from start to end.
    /// The fill colour multiplies the albedo before shading, and its alpha is not used.
    /// </summary>
    public const string FillFragment = LitCommon + """
in vec3 fragLocalPos;
uniform float SF_COLOR_FILL;
uniform float _FillProgress;
uniform float _FillLerpStart;
uniform float _FillLerpEnd;
uniform float _PlaneRotationX;
uniform float _InverseFill;
uniform vec4 _FillColor;
uniform vec4 _EmptyColor;
void main()
{
    clip();
    vec4 a = albedo();
    if (SF_COLOR_FILL > 0.5)
    {
        float r = radians(_PlaneRotationX);
        float h = fragLocalPos.y * cos(r) - fragLocalPos.z * sin(r);
        float level = mix(_FillLerpStart, _FillLerpEnd, clamp(_FillProgress, 0.0, 1.0));
        bool filled = _InverseFill > 0.5 ? h >= level : h <= level;
        a.rgb *= filled ? _FillColor.rgb : _EmptyColor.rgb;
    }
    finalColor = vec4(shade(a.rgb, surfaceNormal(), _LightDir), a.a);
}
""";

    /// <summary>
    /// Projects the paint texture straight down on a square reaching _PaintCameraSize either side
    /// of the paint camera: with size 5 and camera x = 10, world x = 15 gives u = 1. Size 0 skips
    /// the paint and the division by it. wet is the brightest channel times the fade: at 0 the
    /// floor is unchanged, at 0.5 the liquid is darkened by the full 35 percent, and from 0.625 it
    /// reaches its full cover. Mixing before shade() lights paint and floor alike.
    /// </summary>
    public const string PaintFloorFragment = LitCommon + """
uniform sampler2D _PaintTex;
uniform float _PaintTex_FlipY;
uniform vec4 _PaintCameraPosition;
uniform float _PaintCameraSize;
uniform float _PaintFade;
uniform vec4 _PaintColor;
void main()
{
    clip();
    vec4 a = albedo();
    vec3 base = a.rgb;
    if (_PaintCameraSize > 0.0)
    {
        vec2 uv = (fragWorldPos.xz - _PaintCameraPosition.xz) / (2.0 * _PaintCameraSize) + 0.5;
        if (_PaintTex_FlipY > 0.5) uv.y = 1.0 - uv.y;
        if (uv.x >= 0.0 && uv.x <= 1.0 && uv.y >= 0.0 && uv.y <= 1.0)
        {
            vec4 p = texture(_PaintTex, uv);
            float wet = clamp(max(max(p.r, p.g), p.b), 0.0, 1.0) * _PaintFade;
            // a darker rim where the liquid thins out, a glossy lift in the middle
            float rim = clamp(wet * (1.0 - wet) * 4.0, 0.0, 1.0);
            vec3 liquid = _PaintColor.rgb * (1.0 - 0.35 * rim) + vec3(0.12) * wet * wet;
            base = mix(base, liquid, clamp(wet * 1.6, 0.0, 1.0) * _PaintColor.a);
        }
    }
    finalColor = vec4(shade(base, surfaceNormal(), _LightDir), a.a);
}
""";

    /// <summary>
    /// Computes no dot shape, so a soft edge has to come from the texture, whereas
    /// CpuRaster.DrawParticles works out its own.
    /// </summary>
    public const string ParticleFragment = UnlitFragment;

    // 3D items shown in the UI: scaled by _CustomScale, lit along _CustomLightDir, with a mild perspective about
    // the object's origin (_Perspective strength, _PerspectiveNearPlane distance in object units).
    public const string UIItemVertex = """
#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 matView;
uniform mat4 matProjection;
uniform float _CustomScale;
uniform float _Perspective;
uniform float _PerspectiveNearPlane;
out vec3 fragWorldPos;
out vec3 fragNormal;
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    float s = _CustomScale > 0.0 ? _CustomScale : 1.0;
    vec4 world = matModel * vec4(vertexPosition * s, 1.0);
    vec4 origin = matModel * vec4(0.0, 0.0, 0.0, 1.0);
    vec4 v = matView * world;
    vec4 o = matView * origin;
    float d = (v.z - o.z) / s;
    float near = max(_PerspectiveNearPlane, 0.1);
    float k = near / max(near - d * _Perspective, 0.1 * near);
    v.xy = o.xy + (v.xy - o.xy) * k;
    fragWorldPos = world.xyz;
    fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = matProjection * v;
}
""";

    /// <summary>
    /// Replaces shade() with its own light, so ambient, light colour, rim and emission do not
    /// apply. Brightness runs from 0.55 of the albedo, when turned away, to 1.1 facing the light;
    /// edge-on it is 0.6875. _LightDir already points towards the light, hence only the custom
    /// direction is negated. UIItemVertex bends just the screen position, so normals and clipping
    /// here work on the undistorted object.
    /// </summary>
    public const string UIItemFragment = LitCommon + """
uniform vec4 _CustomLightDir;
void main()
{
    clip();
    vec4 a = albedo();
    // _CustomLightDir is the direction the light travels, like a light's forward axis
    vec3 l = dot(_CustomLightDir.xyz, _CustomLightDir.xyz) > 0.0 ? -_CustomLightDir.xyz : _LightDir;
    vec3 n = surfaceNormal();
    float ndl = dot(n, normalize(l));
    vec3 c = a.rgb * (0.55 + 0.55 * clamp(ndl * 0.75 + 0.25, 0.0, 1.0));
    finalColor = vec4(c, a.a);
}
""";

    /// <summary>
    /// Uses the mesh's texture coordinates as they are, without scale, offset or flip, so the quad
    /// must already carry the right orientation. White in _Color and the vertices gives a plain
    /// copy.
    /// </summary>
    public const string BlitFragment = """
#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _Color;
out vec4 finalColor;
void main()
{
    finalColor = texture(texture0, fragTexCoord) * _Color * fragColor;
}
""";

    // Separable blur: pass 0 horizontal, pass 1 vertical.
    public const string BlurFragment = """
#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _MainTex_TexelSize;
uniform float _BlurSize;
uniform float _Pass;
uniform vec4 _Color;
out vec4 finalColor;
void main()
{
    vec2 dir = _Pass < 0.5 ? vec2(_MainTex_TexelSize.x, 0.0) : vec2(0.0, _MainTex_TexelSize.y);
    dir *= _BlurSize;
    vec4 c = texture(texture0, fragTexCoord) * 0.2270270;
    c += texture(texture0, fragTexCoord + dir * 1.3846153) * 0.3162162;
    c += texture(texture0, fragTexCoord - dir * 1.3846153) * 0.3162162;
    c += texture(texture0, fragTexCoord + dir * 3.2307692) * 0.0702702;
    c += texture(texture0, fragTexCoord - dir * 3.2307692) * 0.0702702;
    finalColor = c * _Color * fragColor;
}
""";

    // Two full-screen passes: 0 softens by a 3 x 3 box, 1 maps every channel through a smooth step from _Low to _High,
    // so soft dots merge into shapes with rounded edges.
    public const string ThresholdFragment = """
#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _MainTex_TexelSize;
uniform float _Pass;
uniform float _Low;
uniform float _High;
out vec4 finalColor;
void main()
{
    if (_Pass < 0.5)
    {
        vec4 c = vec4(0.0);
        for (int y = -1; y <= 1; y++)
            for (int x = -1; x <= 1; x++)
                c += texture(texture0, fragTexCoord + vec2(x, y) * _MainTex_TexelSize.xy);
        finalColor = c / 9.0;
    }
    else
    {
        vec4 c = texture(texture0, fragTexCoord);
        finalColor = smoothstep(vec4(_Low), vec4(_High), c);
    }
}
""";

    // Full-screen shade: its colour's alpha scaled by _Fade (0 hidden, 1 fully shown).
    public const string ShadeFragment = """
#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 _Color;
uniform float _Fade;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * _Color * fragColor;
    finalColor = vec4(c.rgb, c.a * clamp(_Fade, 0.0, 1.0));
}
""";

    // Shade with a round hole: _Position = (u, v * H / W) of the centre and _Size the radius, both in screen widths.
    public const string HoleShadeFragment = """
#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform vec4 _Color;
uniform vec4 _Position;
uniform float _Size;
uniform float _Feather;
uniform vec4 _ScreenSize;
out vec4 finalColor;
void main()
{
    vec2 screen = vec2(gl_FragCoord.x / _ScreenSize.x, gl_FragCoord.y / _ScreenSize.x);
    float d = distance(screen, _Position.xy);
    float a = smoothstep(_Size, _Size + max(_Feather, 1e-4), d);
    finalColor = vec4(_Color.rgb, _Color.a * a) * fragColor;
}
""";
}
