/*
 * Compiles a fragment shader once and, for each sprite, fills its uniforms with the effect, its
 * strength and colour, the time and the circles to cut out. Callers check IsUsable first, since
 * Begin does not, then call Begin, draw the sprite and call End. The C# side and the GLSL text are
 * tied together by uniform names, effect numbers and the mask array's size, so a change to one
 * needs the same change in the other.
 */
using System.Numerics;
using Raylib_cs;

namespace Plumvale.Engine.Desktop.Rendering;

/// <summary>
/// One small GLSL 330 fragment shader for what the plain batch cannot do: bites (circles cut out of
/// an image) and the sprite effects glow, noise, hologram, dissolve and shine. Colours are premultiplied.
/// </summary>
internal sealed class SpriteShader : IDisposable
{
    /// <summary>
    /// Must equal the size of uMasks in the shader text, which is written there as a plain 32.
    /// </summary>
    public const int MaxMasks = 32;

    /// <summary>
    /// The effect runs first and the masks last, so a bite also cuts through glow. A uMode outside
    /// 1 to 5 leaves the tinted texel as it is. An amount of zero or less counts as full strength,
    /// except in dissolve, where it keeps the whole image. Texels outside 0..1 read as transparent,
    /// which lets a quad larger than the image hold the halo. Masks are centre (xy) and radii (zw)
    /// in the unit square with y up: uv (0.75, 0.5) becomes p (0.25, 0), so a mask centred there
    /// gives d = -1 and clears the pixel.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int uMode;
        uniform float uAmount;
        uniform vec4 uEffectColor;
        uniform float uTime;
        uniform vec2 uTexSize;
        uniform int uMaskCount;
        uniform vec4 uMasks[32];

        float hash(vec2 p) {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }
        float valueNoise(vec2 p) {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            float a = hash(i), b = hash(i + vec2(1.0, 0.0)), c = hash(i + vec2(0.0, 1.0)), d = hash(i + vec2(1.0, 1.0));
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }
        vec4 texel(vec2 uv) {
            if (uv.x < 0.0 || uv.y < 0.0 || uv.x > 1.0 || uv.y > 1.0) return vec4(0.0);
            return texture(texture0, uv);
        }

        void main() {
            vec2 uv = fragTexCoord;
            vec4 tint = fragColor * colDiffuse;
            vec4 c = texel(uv) * tint;
            float intensity = uAmount > 0.0 ? uAmount : 1.0;
            vec3 ec = uEffectColor.rgb;

            if (uMode == 1) {
                // glow: a pulsing halo of the effect colour around the shape
                float r = 0.035 * intensity;
                float halo = 0.0;
                for (int i = 0; i < 12; i++) {
                    float a = float(i) * 0.5235988;
                    vec2 d = vec2(cos(a), sin(a));
                    halo = max(halo, texel(uv + d * r).a);
                    halo = max(halo, texel(uv + d * r * 0.5).a * 0.9);
                }
                float pulse = 0.75 + 0.25 * sin(uTime * 3.0);
                float ga = halo * pulse * tint.a * uEffectColor.a;
                c = c + vec4(ec * ga, ga) * (1.0 - c.a);
            } else if (uMode == 2) {
                // noise: animated grain
                float n = hash(floor(uv * uTexSize / 2.0) + floor(uTime * 24.0));
                c.rgb = clamp(c.rgb + vec3((n - 0.5) * 0.6 * intensity) * c.a, vec3(0.0), vec3(c.a));
            } else if (uMode == 3) {
                // hologram: the effect colour by brightness, moving scan lines, a flicker
                float lum = c.a > 0.0 ? dot(c.rgb / c.a, vec3(0.299, 0.587, 0.114)) : 0.0;
                float scan = 0.7 + 0.3 * sin(uv.y * 160.0 + uTime * 6.0);
                float flicker = 0.92 + 0.08 * sin(uTime * 40.0);
                vec3 holo = ec * (0.35 + 0.9 * lum) * scan * flicker;
                float k = clamp(intensity, 0.0, 1.0);
                float a = c.a * mix(1.0, 0.75, k);
                vec3 straight = c.a > 0.0 ? c.rgb / c.a : vec3(0.0);
                c = vec4(mix(straight, holo, k) * a, a);
            } else if (uMode == 4) {
                // dissolve: noise below the amount is gone, with a glowing edge
                float n = valueNoise(uv * 10.0) * 0.75 + valueNoise(uv * 23.0) * 0.25;
                float amount = clamp(uAmount, 0.0, 1.0);
                if (amount >= 1.0 || n < amount) c = vec4(0.0);
                else if (amount > 0.0) {
                    float edge = 1.0 - smoothstep(0.0, 0.08, n - amount);
                    c.rgb = mix(c.rgb, ec * c.a, edge);
                }
            } else if (uMode == 5) {
                // shine: a bright band sweeping across
                float t = fract(uTime * 0.45) * 2.6 - 0.8;
                float d = (uv.x + (1.0 - uv.y)) * 0.5;
                float band = 1.0 - smoothstep(0.0, 0.07, abs(d - t));
                c.rgb = min(c.rgb + ec * band * 0.7 * intensity * c.a, vec3(c.a));
            }

            vec2 p = vec2(uv.x - 0.5, 0.5 - uv.y);
            for (int i = 0; i < uMaskCount; i++) {
                vec4 m = uMasks[i];
                vec2 q = (p - m.xy) / max(m.zw, vec2(1e-6));
                float d = length(q) - 1.0;
                float aa = max(fwidth(d), 1e-4);
                c *= smoothstep(-aa, aa, d);
            }
            finalColor = c;
        }
        """;

    private readonly Shader _shader;
    private readonly int _mode, _amount, _effectColor, _time, _texSize, _maskCount, _masks;
    /// <summary>
    /// Reused by each Begin to avoid an allocation per sprite. Entries past the current count keep
    /// old values, which the shader does not read.
    /// </summary>
    private readonly Vector4[] _maskBuffer = new Vector4[MaxMasks];

    public SpriteShader(Log log)
    {
        _shader = LoadFragmentOnly(Fragment);
        // Raylib answers a failed compile with its default shader, which counts as valid, so the
        // id has to be compared as well.
        IsUsable = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsUsable)
        {
            log.Warn("sprite shader did not compile: bites and sprite effects draw plain");
            return;
        }
        // Locations stay fixed for the life of the program, so they are looked up once. A name the
        // shader does not have gives -1, and setting that location does nothing.
        _mode = Raylib.GetShaderLocation(_shader, "uMode");
        _amount = Raylib.GetShaderLocation(_shader, "uAmount");
        _effectColor = Raylib.GetShaderLocation(_shader, "uEffectColor");
        _time = Raylib.GetShaderLocation(_shader, "uTime");
        _texSize = Raylib.GetShaderLocation(_shader, "uTexSize");
        _maskCount = Raylib.GetShaderLocation(_shader, "uMaskCount");
        _masks = Raylib.GetShaderLocation(_shader, "uMasks");
    }

    public bool IsUsable { get; private set; }

    private static unsafe Shader LoadFragmentOnly(string code)
    {
        // The default vertex shader (null) passes fragTexCoord and fragColor.
        var bytes = System.Text.Encoding.UTF8.GetBytes(code + "\0");
        // The source is read as a C string, which is why a zero byte was appended. The pointer is
        // good only while the array is pinned, so the load happens inside the fixed statement.
        fixed (byte* fs = bytes) return Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
    }

    /// <summary>Starts drawing with the shader (flushes what is batched), set up for one sprite.</summary>
    public void Begin(SpriteEffectKind effect, float amount, Vector4 effectColor, float time, Vector2 texSize, ReadOnlySpan<Vector4> masks)
    {
        // Uniforms apply to a whole batch, not to single quads, so a sprite with other settings
        // needs its own Begin and End.
        Raylib.BeginShaderMode(_shader);
        // The enum's numbers are the shader's modes: 1 glow, 2 noise, 3 hologram, 4 dissolve, 5
        // shine.
        Raylib.SetShaderValue(_shader, _mode, (int)effect, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _amount, amount, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _effectColor, effectColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        // Only noise reads the size: its grains are two texels wide, so a 64-texel image gets 32
        // across.
        Raylib.SetShaderValue(_shader, _texSize, texSize, ShaderUniformDataType.Vec2);
        // Masks past the limit are dropped: of 40, the first 32 are cut.
        var n = Math.Min(masks.Length, MaxMasks);
        Raylib.SetShaderValue(_shader, _maskCount, n, ShaderUniformDataType.Int);
        // With no masks the count of zero already stops the shader's loop, so values left from an
        // earlier sprite do no harm.
        if (n > 0)
        {
            masks[..n].CopyTo(_maskBuffer);
            Raylib.SetShaderValueV(_shader, _masks, _maskBuffer, ShaderUniformDataType.Vec4, n);
        }
    }

    /// <summary>Draws what was batched with the shader and goes back to the default one.</summary>
    public void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        // When compiling failed, the shader held here may be Raylib's own default, which is not
        // ours to unload. Clearing the flag makes a second Dispose do nothing.
        if (IsUsable) Raylib.UnloadShader(_shader);
        IsUsable = false;
    }
}
