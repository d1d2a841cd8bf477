namespace Engine.Desktop;

/// <summary>The GLSL 330 programs of the world (the lit surface, the outline rim, the sky, the edge smoothing) and the UI's solid colour.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// The attribute names, mvp, matModel, matNormal and colDiffuse are the names Raylib binds by
    /// itself; a renamed one would no longer be filled. A mesh uploaded without colours gets white
    /// for vertexColor, so colDiffuse alone colours it. The max before pow matters because pow of a
    /// negative base is undefined in GLSL. A channel of 0.5 becomes about 0.22 here, and
    /// LitFragment's power of 1/2.2 brings it back after lighting; alpha passes through unchanged.
    /// The normal leaves here at any length, since LitFragment normalises it per pixel.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 surface;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            // The surface colour in linear light, made once per vertex rather than once per pixel: the
            // colours of a mesh are the same at every corner of a face.
            vec4 baseColor = colDiffuse * vertexColor;
            surface = vec4(pow(max(baseColor.rgb, vec3(0.0)), vec3(2.2)), baseColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Lambert light with a faint Blinn highlight, computed in linear light: a three-colour ambient term,
    /// the directional lights, and point lamps that fade smoothly to nothing at their range. The highlight's
    /// power is taken by squaring and the gamma from square roots, far cheaper than a general power on a
    /// software rasteriser. The numbers of lights are fixed in each program (see <see cref="LitFor"/>): a
    /// loop whose length is a uniform costs a software rasteriser dearly in every pixel, even when it runs no turn.
    /// </summary>
    private const string LitFragmentBody = """
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 surface;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 directionalDirection[4];
        uniform vec3 directionalColor[4];
        uniform vec3 pointPosition[8];
        uniform vec3 pointColor[8];
        uniform float pointRange[8];
        out vec4 finalColor;

        const float SpecularStrength = 0.12;

        // x to the power 40, the highlight's shininess.
        float shine(float x)
        {
            float x2 = x * x;
            float x4 = x2 * x2;
            float x8 = x4 * x4;
            float x16 = x8 * x8;
            return x16 * x16 * x8;
        }

        // x to the power 1/2.2 on [0, 1] from two square roots, within a quarter of an 8-bit step of the
        // true power: a general power costs a logarithm and an exponential per channel on a software rasteriser.
        vec3 toGamma(vec3 x)
        {
            vec3 s = sqrt(x);
            return 0.0517198 * sqrt(s) + 1.0813124 * s - 0.2200690 * x + 0.0879548 * x * s;
        }

        void main()
        {
            vec3 albedo = surface.rgb;
            vec3 n = normalize(worldNormal);
            vec3 toEye = normalize(viewPosition - worldPosition);

            float up = n.y;
            vec3 light = up >= 0.0 ? mix(ambientEquator, ambientSky, up) : mix(ambientEquator, ambientGround, -up);
            vec3 highlight = vec3(0.0);

            for (int i = 0; i < DIRECTIONAL_COUNT; i++)
            {
                vec3 l = -directionalDirection[i];
                float lambert = max(dot(n, l), 0.0);
                light += directionalColor[i] * lambert;
                highlight += directionalColor[i] * shine(max(dot(n, normalize(l + toEye)), 0.0)) * lambert;
            }
            for (int i = 0; i < POINT_COUNT; i++)
            {
                vec3 d = pointPosition[i] - worldPosition;
                float dist = length(d);
                vec3 l = d / max(dist, 1e-4);
                float x = clamp(1.0 - (dist * dist) / (pointRange[i] * pointRange[i]), 0.0, 1.0);
                float falloff = x * x;
                float lambert = max(dot(n, l), 0.0);
                light += pointColor[i] * lambert * falloff;
                highlight += pointColor[i] * shine(max(dot(n, normalize(l + toEye)), 0.0)) * lambert * falloff;
            }

            vec3 color = clamp(albedo * light + highlight * SpecularStrength + emission, 0.0, 1.0);
            finalColor = vec4(toGamma(color), surface.a);
        }
        """;

    /// <summary>The lit surface's program for the given numbers of directional and point lights.</summary>
    public static ShaderCode LitFor(int directional, int point) =>
        new(LitVertex, $"#version 330\n#define DIRECTIONAL_COUNT {directional}\n#define POINT_COUNT {point}\n{LitFragmentBody}");

    public static readonly ShaderCode Outline = new(OutlineVertex, OutlineFragment);
    public static readonly ShaderCode Sky = new(SkyVertex, SkyFragment);
    public static readonly ShaderCode Smoothing = new(SmoothingVertex, SmoothingFragment);
    public static readonly ShaderCode Solid = new(SolidVertex, SolidFragment);

    /// <summary>
    /// The rim of an outlined object: its back faces pushed out along the smoothed normals by a fixed
    /// number of pixels on screen, whatever the distance.
    /// </summary>
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec2 viewportSize;
        uniform float outlinePixels;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec4 pushed = mvp * vec4(vertexPosition + vertexNormal * 0.01, 1.0);
            vec2 screenDir = (pushed.xy / pushed.w - clip.xy / clip.w) * viewportSize;
            if (dot(screenDir, screenDir) > 1e-12) screenDir = normalize(screenDir);
            clip.xy += screenDir * outlinePixels * 2.0 / viewportSize * clip.w;
            gl_Position = clip;
        }
        """;

    /// <summary>
    /// One flat colour, with no lighting and no conversion to linear light, so the rim shows just
    /// the colour DrawHull put into the albedo map, which Raylib passes on as colDiffuse. Its alpha
    /// is written too, so any see-through rim depends on the blend state at the time of the draw.
    /// </summary>
    public const string OutlineFragment = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    /// <summary>A cube around the eye whose directions give the sky gradient.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The interpolated direction is not of unit length, so it is normalised before its y serves as
    /// height, from -1 straight down to 1 straight up. Above the horizon the power 0.55 makes the
    /// colour change fastest near the horizon: at h = 0.25 the mix is already about 47% zenith.
    /// Below, the factor 4 reaches the full ground colour at h = -0.25, about 14 degrees down, and
    /// min holds it there. Both branches give skyHorizon at h = 0, so no seam shows. Exposure
    /// multiplies before the clamp, so bright skies saturate at 1.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform float skyExposure;
        out vec4 finalColor;
        void main()
        {
            float h = normalize(direction).y;
            vec3 c = h >= 0.0
                ? mix(skyHorizon, skyZenith, pow(h, 0.55))
                : mix(skyHorizon, skyGround, pow(min(-h * 4.0, 1.0), 0.6));
            finalColor = vec4(clamp(c * skyExposure, 0.0, 1.0), 1.0);
        }
        """;

    /// <summary>
    /// Fast approximate anti-aliasing: where the luminance of the neighbours shows an edge, blends along
    /// the edge's direction, and keeps the plain blend when the wider one would overshoot. The pixel and its
    /// four diagonal neighbours are read as whole texels (the picture is the window's size, pixel for pixel),
    /// which costs a software rasteriser far less than filtered reads; the neighbours wrap round the edges
    /// as the texture's repeat mode would.
    /// </summary>
    public const string SmoothingVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SmoothingFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;

        const float ReduceMin = 1.0 / 128.0;
        const float ReduceMul = 1.0 / 8.0;
        const float SpanMax = 8.0;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        // A texel one step past an edge comes from the other side.
        ivec2 wrap(ivec2 q, ivec2 size)
        {
            return ivec2(q.x < 0 ? q.x + size.x : (q.x >= size.x ? q.x - size.x : q.x),
                q.y < 0 ? q.y + size.y : (q.y >= size.y ? q.y - size.y : q.y));
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 size = textureSize(texture0, 0);
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 nw = texelFetch(texture0, wrap(p + ivec2(-1, -1), size), 0).rgb;
            vec3 ne = texelFetch(texture0, wrap(p + ivec2(1, -1), size), 0).rgb;
            vec3 sw = texelFetch(texture0, wrap(p + ivec2(-1, 1), size), 0).rgb;
            vec3 se = texelFetch(texture0, wrap(p + ivec2(1, 1), size), 0).rgb;
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se), lm = luma(m);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));

            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.25 * ReduceMul, ReduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * texelSize;

            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4(lb < lmin || lb > lmax ? a : b, 1.0);
        }
        """;

    /// <summary>
    /// Raylib's batch shader without its texture read, for shapes of one colour: the batch gives them the
    /// white texture, so the colour comes out the same, and a software rasteriser skips a sample per pixel.
    /// </summary>
    public const string SolidVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string SolidFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;
}
