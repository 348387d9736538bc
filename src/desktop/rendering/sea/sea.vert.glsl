// Lifts the grid onto the waves, and works out everything that changes too slowly to be worth doing for each pixel.
#include "atmosphere.glsl"
#include "sea-common.glsl"
#if MIRROR
#include "clouds.glsl"
#endif

layout(location = 0) in vec3 aCorner;   // x, the width of its cell, z

uniform vec3 uGridCentre;               // x, z, sea level
uniform vec3 uGridAxis;                 // direction, stretch
uniform vec4 uViewer;                   // position, pixel span at a distance of one unit
uniform sampler2D uFloor;               // exposure to waves, depth
uniform vec3 uFloorPlacement;           // corner, 1 / side
uniform vec4 uTiles[3];                 // axis, 1 / span, slope
uniform vec3 uWind;                     // how far the gusts have drifted, km/h
uniform vec4 uDeepColor;
uniform vec4 uMurk;

out vec4 vPosition;                     // w: the variance of the slopes that are too small to see
out vec4 vSurface;                      // where the water rests and its slope, in x and z
out vec4 vRipples;                      // the slope of each tile, then the texture bias
out vec4 vWater;                        // the light that comes up out of the water, then foam along the shore
#if !PICTURE_FOG
out vec4 vHaze;
#endif
uniform float uHazes;       // 0 where the fog is drawn over the picture afterwards
#if PICTURE_FOG
out vec3 vLowSky;
out float vAhead;
#endif
#if MIRROR
flat out vec2 vCloudTurn;               // the same for every pixel
#endif
#if SHADOWS
out vec3 vShadowPlace;                  // in the light's space
#endif

#if WAVES
uniform vec4 uWaves[WAVE_COUNT];        // turns per unit in x and z, phase, amplitude; longest first
uniform float uWaveEnergy[WAVE_COUNT];  // the slopes' variance of this wave and all shorter ones
uniform vec2 uWaveOrigin;
uniform float uChoppiness;
uniform float uWaveHeight;
uniform float uMarksMargin;

out vec3 vMarkPlace;
out vec3 vCrest;                        // sharpness, how readily it breaks, how much of it the mesh has lost
#endif

const float TAU = 6.2831853;
const vec3 SAND = vec3(0.42, 0.50, 0.42);

// Keeps the water a dark blue, and the boat readable against it, when the day has taken its own colour away.
const vec3 DUSK_GLOW = vec3(0.008, 0.02, 0.032);
const float CLEAR_WATER_DENSITY = 0.11;

struct Swell
{
    vec3 offset;
    vec2 slope;
    float squeeze;
    float lost;     // the share of the waves' slope that is too fine for the mesh here
};

Swell swellAt(vec2 rest, float cell, float exposure)
{
    Swell swell = Swell(vec3(0.0), vec2(0.0), 0.0, 1.0);
#if WAVES
    vec2 energy = vec2(1e-9, 1e-9 + uWaveEnergy[0]);
    for (int i = 0; i < WAVE_COUNT; i++)
    {
        vec4 wave = uWaves[i];
        float turnsPerUnit = length(wave.xy);
        float kept = saturate(2.4 - 6.0 * cell * turnsPerUnit);

        // The waves come longest first: once one is too fine for the mesh here, all the rest are too, and only their slope counts.
        if (kept <= 0.0)
        {
            energy.x += uWaveEnergy[i];
            break;
        }

        float turns = dot(wave.xy, rest - uWaveOrigin) + wave.z;
        vec2 rise = wave.w * kept * vec2(sinOfTurns(turns), sinOfTurns(turns + 0.25));
        swell.offset += vec3(wave.x / turnsPerUnit * rise.y, rise.x, wave.y / turnsPerUnit * rise.y);
        swell.slope += wave.xy * rise.y;
        swell.squeeze += turnsPerUnit * rise.x;
        energy.x += wave.w * wave.w * turnsPerUnit * turnsPerUnit * (1.0 - kept * kept);
    }

    swell.offset *= exposure * vec3(uChoppiness, 1.0, uChoppiness);
    swell.lost = energy.x / energy.y;
    swell.slope *= TAU * exposure / max(1.0 - TAU * exposure * uChoppiness * swell.squeeze, 0.5);
    swell.squeeze *= inversesqrt(0.5 * energy.y);
#endif
    return swell;
}

// The colour is dimmed for the time of day already, so the light on the water only shades and tints it a little more.
vec3 upwelling(float depth)
{
    vec3 light = 0.6 * uAmbientSky + uLightColor * max(uLightDirection.y, 0.0);
    vec3 through = exp(-max(depth, 0.0) * (CLEAR_WATER_DENSITY + 1.5 * uMurk.rgb));
    return mix(toLinear(uDeepColor.rgb) * pow(light, vec3(0.65)) + DUSK_GLOW * sqrt(uAmbientSky), SAND * light, through * 0.8);
}

// Ripples that a pixel cannot resolve still spread the glitter and darken the distant sea.
float unseenVariance(vec3 slopes, float footprint)
{
    vec3 waves = footprint * vec3(uTiles[0].z, uTiles[1].z, uTiles[2].z);
    return dot(slopes * slopes, clamp(log2(waves * 70.0) / 3.2, 0.0, 1.0));
}

vec2 groundAt(vec2 point)
{
    return textureLod(uFloor, (point - uFloorPlacement.xy) * uFloorPlacement.z, 0.0).rg;
}

// A shoal that is narrower than the mesh's cells would show as a row of teeth, so the depth is that of the whole cell.
float meanDepth(vec2 point, float cell)
{
    vec2 reach = vec2(0.6 * cell, 0.0);
    return 0.25 * (groundAt(point + reach).y + groundAt(point - reach).y + groundAt(point + reach.yx).y + groundAt(point - reach.yx).y);
}

void main()
{
    vec2 rest = uGridCentre.xy + turned(aCorner.xz, uGridAxis.xy) * uGridAxis.z;
    float cell = aCorner.y * uGridAxis.z;
    float exposure = groundAt(rest).x;
    float depth = meanDepth(rest, cell);
    Swell swell = swellAt(rest, cell, exposure);
    vec3 still = vec3(rest.x, uGridCentre.z, rest.y);
    vec3 position = still + swell.offset;

    vec3 sight = still - uViewer.xyz;
    float distance = length(sight);
    float foreshortening = distance / max(abs(sight.y), 1.0);
    float bias = -min(0.5 * log2(foreshortening), 1.0);

    // Gusts lay darker patches over the water, and the same noise bends the tiles so that no repeat lines up with the next.
    float blur = log2(cell * 0.4);
    float gust = 0.5 + 2.4 * (textureLod(uNoise, (rest - uWind.xy) / 1500.0, max(blur, 2.0)).r - 0.5);
    vec2 bend = (textureLod(uNoise, rest / 2600.0, max(blur, 4.0)).ba - 0.5) * 42.0;
    vec3 slopes = vec3(uTiles[0].w, uTiles[1].w, uTiles[2].w)
        * vec3(mix(0.4, 1.15, swell.lost) * sqrt(exposure), mix(0.55, 1.0, exposure), mix(0.6, 1.0, exposure))
        * mix(vec3(0.85, 0.65, 0.5), vec3(1.15, 1.3, 1.45), saturate(gust));

    vPosition = vec4(position, unseenVariance(slopes, distance * uViewer.w * foreshortening * exp2(bias)));
    vSurface = vec4(rest + bend, swell.slope);
    vRipples = vec4(slopes, bias);
    vWater = vec4(upwelling(depth), 0.42 * saturate(1.0 - (depth + swell.offset.y) / 0.9));
#if !PICTURE_FOG
    vHaze = vec4(0.0);
    if (uHazes > 0.0)
    {
        vHaze = vec4(hazeColor(sight / distance), hazeAmount(0.6 * length(position - uEye)));
    }
#endif
#if WAVES
    vec4 stillClip = uViewProjection * vec4(still, 1.0);
    vMarkPlace = vec3(stillClip.xy * 0.5 / uMarksMargin + 0.5 * stillClip.w, stillClip.w);
    float breaking = smoothstep(17.0, 62.0, uWind.z * (0.85 + 0.3 * gust)) * saturate(uWaveHeight) * exposure * exposure;
    vCrest = vec3(swell.squeeze, breaking, swell.lost);
#endif

    // The sea goes on beyond the far plane, out to the horizon.
    gl_Position = uViewProjection * vec4(position, 1.0);
#if PICTURE_FOG
    vLowSky = lowSkyColor(normalize(position - uEye));
    vAhead = gl_Position.w;
#endif
#if MIRROR
    vCloudTurn = cloudTurn();
#endif
#if SHADOWS
    vShadowPlace = (uWorldToShadow * vec4(position, 1.0)).xyz;
#endif
    gl_Position.z = min(gl_Position.z, abs(gl_Position.w) * 0.999999);
}
