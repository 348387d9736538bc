// Every material's shader. SurfaceFeatures names the switches.
#include "atmosphere.glsl"
#include "lighting.glsl"

uniform sampler2D uPicture;
#ifdef GRAIN
uniform sampler2D uGrain;   // the noise's green alone
#endif
uniform vec4 uMaterial[3];
#define EMISSION uMaterial[0].rgb
#define TRANSLUCENCY uMaterial[0].a
#define SMOOTHNESS uMaterial[1].x
#define METAL uMaterial[1].y
#define GRAIN_STRENGTH uMaterial[1].z
#define SHININESS uMaterial[1].w
#define HAZE_TINTS uMaterial[2].x
#define HAZE_DIMS uMaterial[2].y
#define BOUNCE uMaterial[2].w

const float SUN_STRENGTH = 1.05;
const vec3 SAND = vec3(0.80, 0.73, 0.56);
const vec3 GRASS = vec3(0.40, 0.52, 0.26);
const vec3 HEATH = vec3(0.33, 0.41, 0.25);
const vec3 ROCK = vec3(0.54, 0.51, 0.47);

in vec3 vPosition;
in vec4 vColor;
#ifndef PICTUREFOG
in vec4 vHaze;
#endif
#ifdef LIT
in vec3 vNormal;
#endif
#if defined(TEXTURED) || defined(SPLAT)
in vec2 vUv;
#endif
#ifdef GRAIN
in vec4 vGrain;
#endif
#ifdef SHADOWED
in vec3 vShadowPlace;
#endif
#ifdef PICTUREFOG
// The fog over the picture, laid on here instead of by a pass of its own afterwards: on every opaque thing, whatever its material.
in vec3 vLowSky;
uniform float uMieDistance;
#endif

#ifdef DISSOLVING
uniform float uSeeThrough;
#endif
#ifdef BLENDED
// The fog alone, as the fog over the picture left it; a blended surface has no depth there, so it takes only the colour.
uniform sampler2D _Celesto_ScatteringTexture;
uniform float uFogPicture;
#endif
out vec4 oColor;

// On software GL, blending two mip levels costs two look-ups, so it takes the nearer level alone.
vec4 lookUp(sampler2D picture, vec2 place, vec2 steadyPlace)
{
#if defined(SOFTWARE) && !defined(BLENDED)
    vec2 texels = steadyPlace * vec2(textureSize(picture, 0));
    vec2 across = dFdx(texels);
    vec2 up = dFdy(texels);
    return textureLod(picture, place, floor(0.5 * log2(max(dot(across, across), dot(up, up)) + 1e-6) + 0.3));
#else
    return textureGrad(picture, place, dFdx(steadyPlace), dFdy(steadyPlace));
#endif
}

vec4 surfaceColor()
{
    vec4 color = vColor;
#ifdef TEXTURED
    vec4 texel = lookUp(uPicture, vUv, vUv);
#if defined(BLENDED) || defined(CUTOUT)
    texel.rgb /= max(texel.a, 0.004);
#endif
    color *= texel;
#endif
#ifdef SPLAT
    vec4 weights = texture(uPicture, vUv) + vec4(0.002, 0.0, 0.0, 0.0);
    color.rgb *= mat4x3(SAND, GRASS, HEATH, ROCK) * weights / dot(weights, vec4(1.0));
#endif
#ifdef GRAIN
    vec2 place = vGrain.w > 0.55 ? vGrain.xz : vec2(vGrain.x + 0.7 * vGrain.z, vGrain.y);

    // The place jumps where a slope turns into a wall, so the pixel's footprint is taken from something that does not.
    vec2 steady = vGrain.xz + vGrain.y;
    color.rgb *= 1.0 + GRAIN_STRENGTH * (lookUp(uGrain, place, steady).r - 0.5);
#endif
    return color;
}

#ifdef GLOSSY
// The sky above and, below the horizon, a dark sea. The duller the surface, the more of plain ambient light it shows instead.
vec3 surroundings(vec3 direction)
{
    float low = pow4(1.0 - abs(direction.y));
    vec3 sky = toLinear(skyColor(direction));
    vec3 sharp = mix(uAmbientGround * (0.3 + 0.5 * low), sky, saturate(direction.y * 10.0 + 0.5));
    return mix(uAmbientEquator, sharp, SMOOTHNESS) * uReflectionIntensity;
}

float highlight(vec3 normal, vec3 sight)
{
    // A rational stand-in for pow(alignment, SHININESS), squared to shorten its tail.
    float miss = 1.0 - saturate(dot(normal, normalize(uLightDirection - sight)));
    float lobe = 1.0 / (1.0 + 0.7 * SHININESS * miss);
    return lobe * lobe * (SHININESS + 8.0) * 0.08;
}
#endif

#ifdef LIT
#ifdef WINDOWS
// A wall's storey and bay, in metres.
const vec3 BAY = vec3(6.0);
// World units a pixel spans where a pane first blurs into the plaster, and where it has gone.
const vec2 PANES_BLUR = vec2(0.8, 2.4);
const float LIT_BAYS_FAR_OFF = 0.3;
// About the share of a bay that its pane takes.
const float PANE_SHARE = 0.16;
// A far light looks brighter than the little of the pixel that it fills.
const float FAR_GLARE = 1.6;

// 0 to 1, the same for every pixel of a bay.
float chanceOf(vec3 bay)
{
    vec3 mixed = fract(bay * vec3(0.1031, 0.1030, 0.0973));
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.x + mixed.y) * mixed.z);
}

// A picture's half-transparent texels are panes, lit where someone is home. The smaller levels of the picture average a pane into
// the plaster round it, which far off would dim every window to nothing. There its light goes to whole bays instead, a few lit and
// the rest dark, so that a town across the water still shows its windows at night.
float litPanes(float alpha, float pixelSpan)
{
    float pane = 2.0 * (1.0 - alpha);
    float someoneIsHome = saturate(6.0 * abs(fract(dot(vPosition, vec3(0.043, 0.087, 0.037))) - 0.5) - 1.1);
    float blur = saturate((pixelSpan - PANES_BLUR.x) / (PANES_BLUR.y - PANES_BLUR.x));
    float farOff = step(chanceOf(floor(vPosition / BAY)), LIT_BAYS_FAR_OFF) * saturate(pane / PANE_SHARE) * FAR_GLARE;
    return mix(pane * someoneIsHome, farOff, blur);
}
#endif

vec4 lit(vec4 color, vec3 sight, float distance)
{
    vec3 normal = normalize(vNormal);
#ifdef BACKLIT
    normal = gl_FrontFacing ? normal : -normal;
#endif
    float facing = dot(normal, uLightDirection);
    vec3 sun = uLightColor * SUN_STRENGTH;
#ifdef SHADOWED
    sun *= softSunVisibility(vShadowPlace, facing < 0.0 ? -normal : normal);
#endif
    vec3 light = ambientLight(normal) + sun * max(facing, 0.0) + uLightColor * SUN_STRENGTH * max(uLightDirection.y, 0.0) * BOUNCE;
#ifdef BACKLIT
    light += sun * max(-facing, 0.0) * TRANSLUCENCY;
#endif
#ifdef LAMPS
    light += lampLight(vPosition, normal);
#endif
    vec3 albedo = toLinear(color.rgb);
    vec3 shown = albedo * light;
#ifdef GLOSSY
    float grazing = pow4(1.0 - saturate(-dot(normal, sight)));
    float fresnel = (0.06 + 0.6 * grazing) * SMOOTHNESS * SMOOTHNESS;
    vec3 mirroring = mix(vec3(fresnel), albedo, 0.75 * METAL);
    vec3 mirrored = mirroring * (surroundings(reflect(sight, normal)) + sun * highlight(normal, sight) * saturate(4.0 * facing));
    shown *= (1.0 - 0.7 * METAL) * (1.0 - fresnel);
#ifdef BLENDED
    // Glass mirrors the sky however clear it is.
    float opacity = color.a + (1.0 - color.a) * fresnel * saturate(8.0 * color.a);
    shown = (shown * color.a + mirrored * saturate(8.0 * color.a)) / max(opacity, 0.004);
    color.a = opacity;
#else
    shown += mirrored;
#endif
#endif
    vec3 emission = EMISSION;
#ifdef WINDOWS
    emission *= litPanes(color.a, uPixelSpan * distance);
#endif
    return vec4(toScreen(shown + emission), color.a);
}
#endif

void main()
{
    vec4 color = surfaceColor();
#ifdef CUTOUT
    if (color.a < 0.5)
    {
        discard;
    }
#endif
    vec3 sight = vPosition - uEye;
    float distance = length(sight);
    sight /= distance;
#ifdef DISSOLVING
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)));
    if (distance < uSeeThrough * (0.85 + 0.15 * dither))
    {
        discard;
    }
#endif
#ifdef LIT
    color = lit(color, sight, distance);
#endif
#ifdef PICTUREFOG
    // The fog takes the place of the material's haze; nothing blended lays it on.
    vec4 fog = pictureFog(distance, vLowSky, uMieDistance);
    oColor = vec4(mix(color.rgb, fog.rgb, fog.a), 1.0);
#else
    float haze = vHaze.a;
    vec3 hazeTint = vHaze.rgb;
#ifdef BLENDED
    if (uFogPicture > 0.5)
    {
        hazeTint = texelFetch(_Celesto_ScatteringTexture, ivec2(gl_FragCoord.xy), 0).rgb;
    }
#endif
    oColor.rgb = mix(color.rgb, hazeTint, haze * HAZE_TINTS);
#ifdef BLENDED
    oColor.a = color.a * (1.0 - haze * HAZE_DIMS);
#else
    oColor.a = 1.0;
#endif
#endif
}
