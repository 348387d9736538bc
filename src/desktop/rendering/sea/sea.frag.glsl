#include "atmosphere.glsl"
#include "clouds.glsl"
#include "lighting.glsl"
#include "sea-common.glsl"

uniform float uFoam;    // 0 hides it
uniform float uAlpha;   // 0 tells the edge smoothing that this is water
uniform vec4 uViewer;
uniform vec4 uTiles[3];
uniform sampler2D uChop;
uniform sampler2D uWavelets;
uniform sampler2D uCatspaws;
uniform sampler2D uMarks;
uniform sampler2D uMirror;
uniform vec4 uGrazingColor;
uniform vec3 uGlitter;
uniform vec2 uShadow;       // strength, waver
uniform vec4 uCloudColor;
uniform float uHazes;       // 0 where the fog is drawn over the picture afterwards
#if PICTURE_FOG
// The fog over the picture, laid on here instead of by a pass of its own afterwards.
uniform vec2 uFogView;      // the far plane's distance, the fog's Mie distance
in vec3 vLowSky;
in float vAhead;
#endif
#if MIRROR
flat in vec2 vCloudTurn;
#endif
#if SHADOWS
in vec3 vShadowPlace;
#endif

in vec4 vPosition;
in vec4 vSurface;
in vec4 vRipples;
in vec4 vWater;
#if !PICTURE_FOG
in vec4 vHaze;
#endif
#if WAVES
in vec3 vMarkPlace;
in vec3 vCrest;
#endif
out vec4 oColor;

const float SUN_DISC_VARIANCE = 0.0005;
const vec3 MIRROR_TINT = vec3(0.86, 0.98, 0.96);
const vec3 FOAM_COLOR = vec3(0.95, 1.04, 1.08);
const vec3 BUBBLE_COLOR = vec3(0.05, 0.30, 0.40);
const vec3 CREST_GLOW = vec3(0.004, 0.034, 0.030);

// A tile's slope in the world, its height in standard deviations, and its lace about 0.
vec4 ripples(sampler2D tile, vec4 placement, float slope)
{
    vec4 texel = texture(tile, turnedBack(vSurface.xy, placement.xy) * placement.z, vRipples.w) - 0.5;
    return vec4(turned(texel.xy, placement.xy) * 8.0 * slope, texel.z * 8.0, texel.w);
}

// Like max(x, 0) with the corner rounded off, the more so the greater the spread.
float softPositive(float x, float spread)
{
    return 0.5 * (x + sqrt(x * x + spread));
}

float fresnel(float cosine)
{
    float x = 1.0 - saturate(cosine);
    return 0.03 + 0.97 * pow4(x) * (0.45 + 0.55 * x);
}

// How much of a small light the water sends to the eye, given that its unseen slopes spread like a bell about the seen one.
float glint(vec3 toLight, vec3 toEye, vec2 slope, float variance)
{
    vec3 halfway = normalize(toLight + toEye);
    vec2 miss = halfway.xz / max(halfway.y, 0.01) + slope;
    return exp2(-1.44 * dot(miss, miss) / variance) / variance * fresnel(dot(halfway, toEye)) * 0.25 / (toEye.y + 0.2);
}

vec3 lampGlints(vec3 toEye, vec2 slope, float variance)
{
    vec3 sum = vec3(0.0);
#if LAMPS
    for (int i = 0; i < int(uLampCount); i++)
    {
        vec3 toLamp = uLamps[2 * i].xyz - vPosition.xyz;
        float squared = dot(toLamp, toLamp) + 0.01;
        float reach = squared * uLamps[2 * i].w;
        float streak = glint(toLamp * inversesqrt(squared), toEye, slope, variance + 0.004) * 0.12 / (1.0 + 4.0 * reach);
        sum += uLamps[2 * i + 1].rgb * (streak + 0.012 * pow4(saturate(1.0 - reach)));
    }
#endif

    return sum;
}

vec3 mirroredSky(vec3 direction, float roughness)
{
    vec3 sky = skyColor(direction);
#if MIRROR
    float depth = cloudDepth(textureLod(_Celesto_CloudTexture, cloudPlace(direction, vCloudTurn), 3.0));
    float cover = cloudCover();
    float cloud = mix(saturate(depth * 6.0), cover * cover, saturate(0.2 + roughness * 7.0 + vRipples.y * 5.0));
    sky = mix(sky, uCloudColor.rgb, cloud * saturate(direction.y * 6.0) * 0.8);
#endif
    return toLinear(sky) * MIRROR_TINT;
}

// Thick foam is solid, and as it thins it opens into lace.
float foamCover(float amount, float lace)
{
    float cover = saturate((min(amount, 0.95) + lace - 0.2) * 1.05) * saturate(amount * 3.5);
    return cover * cover * (0.4 + 0.55 * cover);
}

void main()
{
    vec4 wavelets = ripples(uWavelets, uTiles[1], vRipples.y);
    vec4 chop = vec4(0.0);
    vec4 catspaws = vec4(0.0);
#if RIPPLE_LAYERS > 1
    chop = ripples(uChop, uTiles[0], vRipples.x);
#endif
#if RIPPLE_LAYERS > 2
    catspaws = ripples(uCatspaws, uTiles[2], vRipples.z);
#endif
    vec2 slope = vSurface.zw + chop.xy + wavelets.xy + catspaws.xy;
    float foam = vWater.w;
    float bubbles = 0.0;
    float crest = 0.0;
#if WAVES
#if MARKS
    vec4 marks = texture(uMarks, vMarkPlace.xy / vMarkPlace.z);
#else
    vec4 marks = vec4(0.0);
#endif
    crest = vCrest.x + chop.z * mix(0.45, 1.15, vCrest.z);
    float whitecap = saturate((crest + 0.33 * wavelets.z - mix(2.8, 0.85, vCrest.y)) * 0.8) * saturate(vCrest.y * 8.0);
    slope += marks.xy;
    foam += marks.z + whitecap;
    bubbles = saturate(marks.w * (1.0 + 0.25 * wavelets.z) + 0.35 * whitecap);
#endif

    vec3 toEye = normalize(uViewer.xyz - vPosition.xyz);
    vec3 normal = normalize(vec3(-slope.x, 1.0, -slope.y));

    // With multisampling, a pixel's centre may lie outside its triangle, where a variance can come out below zero.
    float unseen = max(vPosition.w, 0.0);
    float roughness = sqrt(unseen);
    float sun = 1.0;
#if SHADOWS
    // The place wavers with the slope, moved in the light's space as it would be in the world's.
    vec3 wavered = vShadowPlace + (uWorldToShadow[0].xyz * slope.x + uWorldToShadow[2].xyz * slope.y) * uShadow.y;
    sun = mix(1.0, sunVisibility(wavered, vec3(0.0, 1.0, 0.0)), uShadow.x);
#endif

    // At a low angle the faces that lean towards the eye hide the others, so rough water mirrors less, and a higher part of the sky.
    float spread = 2.0 * unseen + 1.6 * dot(vRipples.xyz, vRipples.xyz) + 0.0005;
    float facing = softPositive(dot(normal, toEye), spread) + 0.25 * roughness;
    vec3 bounced = reflect(-toEye, normal);
    bounced = normalize(vec3(bounced.x, softPositive(bounced.y, spread) + 0.4 * roughness, bounced.z));
    vec3 mirrored = mirroredSky(bounced, roughness);
    float shine = fresnel(facing);
#if MIRROR
    vec2 across = normalize(toEye.xz + 1e-5);
    vec2 wobble = vec2(0.06 * dot(slope, vec2(across.y, -across.x)), 0.2 * dot(slope, across)) * min(0.15 + 3.0 * toEye.y, 1.0);
    // Where the wobble changes by more than a pixel from one pixel to the next, neighbours would look up scattered places in the
    // mirror picture and break it into noise, so there it is eased to what the pixels can show.
    vec2 folding = fwidth(wobble) / uPixelSize;
    wobble /= max(1.0, max(folding.x, folding.y));
    vec4 thing = texture(uMirror, gl_FragCoord.xy * uPixelSize + wobble) * (1.0 - saturate(3.2 * roughness));
    mirrored = mirrored * (1.0 - thing.a) + toLinear(thing.rgb) / max(thing.a, 0.01);
    shine += 0.13 * thing.a * (1.0 - shine);
#endif

    vec3 daylight = 0.75 * uAmbientSky + uLightColor * sun * (0.1 + 0.8 * max(dot(normal, uLightDirection), 0.0));
    vec3 water = (vWater.rgb + toLinear(uGrazingColor.rgb) * daylight * (1.0 - facing) * 0.5) * (0.5 + 0.5 * sun);

    // Seen from above, water mirrors too little to show its shape, so the ripples are shaded as well, and the more so the fainter they are.
    vec2 lightSide = uLightDirection.xz * 0.4 * sun + toEye.xz * 0.6;
    float relief = 0.2 / (vRipples.y + 0.04) * inversesqrt(dot(lightSide, lightSide) + 0.1);
    water *= max(1.0 - relief * dot(0.6 * slope + 0.6 * wavelets.xy + catspaws.xy, lightSide), 0.35);
    water += CREST_GLOW * daylight * saturate(0.35 * crest) * saturate(8.0 * vRipples.x) * (1.0 - toEye.y);
    water = mix(water, BUBBLE_COLOR * daylight, bubbles * 0.75);

    float variance = unseen + SUN_DISC_VARIANCE + 0.3 * vRipples.z * vRipples.z;
    float glitter = glint(uLightDirection, toEye, slope, variance) * sun * sun * saturate(uLightDirection.y * 40.0);
    glitter *= 0.45 * exp2(5.0 * catspaws.w);
    vec3 light = mix(water, mirrored, shine) + uLightColor * (0.25 + 0.5 * uGlitter) * glitter + lampGlints(toEye, slope, variance);
    light = mix(light, daylight * FOAM_COLOR, foamCover(uFoam * foam, 0.55 * wavelets.w + 1.0 * catspaws.w + 0.1 * catspaws.z));
#if PICTURE_FOG
    oColor = vec4(toScreen(light), uAlpha);
#else
    oColor = vec4(mix(toScreen(light), vHaze.rgb, vHaze.a * uHazes), uAlpha);
#endif
#if PICTURE_FOG
    // Beyond the far plane the water lies at its depth, and so it takes the fog of the far plane there.
    float distance = length(vPosition.xyz - uEye) * min(uFogView.x / max(vAhead, 1e-4), 1.0);
    vec4 fog = pictureFog(distance, vLowSky, uFogView.y);
    oColor.rgb = mix(oColor.rgb, fog.rgb, fog.a);
#endif
}
