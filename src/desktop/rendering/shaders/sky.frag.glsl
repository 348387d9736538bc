// The sky: the scattering air, the sun's and the moon's discs, the stars and the clouds.
#include "celesto.glsl"
#include "clouds.glsl"

uniform vec4 _Celesto_MoonDiskColor;
uniform vec4 _Celesto_StarfieldIntensity;
uniform vec4 _Celesto_MilkyWayIntensity;
uniform vec4 _Celesto_StarfieldColorBalance;
uniform vec4 _Celesto_CloudColor;
uniform vec4 _Celesto_CloudScattering;
uniform vec4 _Celesto_CloudExtinction;
uniform vec4 _Celesto_CloudIntensity;
uniform vec4 _Celesto_SunDiskSize;
uniform vec4 _Celesto_MoonDiskSize;
uniform mat4 _Celesto_SunMatrix;
uniform mat4 _Celesto_MoonMatrix;
uniform mat4 _Celesto_StarfieldMatrix;
uniform sampler2D _Celesto_SunTexture;
uniform sampler2D _Celesto_MoonTexture;
uniform sampler2D _Celesto_StarfieldTexture;

in vec3 vDirection;
#ifdef VERTEX_SKY
in vec3 vSky;
#endif
#ifndef PANORAMA
flat in vec3 vDaylight;
flat in vec2 vCloudTurn;
#endif
out vec4 oColor;

// How far off the middle of a disc the texture's rim lies, in radians, at a size setting of 1.
const float SUN_RADIUS = 0.045;
const float MOON_RADIUS = 0.25;
const float STAR_CELLS = 70.0;
const float TAU = 6.2831853;

#ifdef PANORAMA
// From a place in the sky's picture back to a direction: the inverse of skyPicturePlace.
vec3 panoramaDirection(vec2 place)
{
    float squared = min(dot(place, place), 1.0);
    return vec3(2.0 * place.x, 1.0 - squared, 2.0 * place.y) / (1.0 + squared);
}
#else

// A disc's texture, looked up where the direction meets the plane before it; `body` turns world directions into the disc's frame.
vec4 disc(sampler2D picture, mat4 body, vec3 direction, float scale)
{
    vec3 place = mat3(body) * direction;
    vec2 onDisc = place.xy * scale;
    vec4 texel = textureLod(picture, onDisc + 0.5, 0.0);
    return texel * step(place.z, 0.0) * step(max(abs(onDisc.x), abs(onDisc.y)), 0.5);
}

vec3 withSun(vec3 sky, vec3 direction)
{
    vec4 sun = disc(_Celesto_SunTexture, _Celesto_SunMatrix, direction, _Celesto_SunDiskSize.x / (2.0 * SUN_RADIUS));
    vec3 light = vDaylight * 0.6;
    return sky + light * sun.rgb * sun.a * saturate(direction.y * 150.0);
}

vec3 scatter(vec3 cell)
{
    cell = fract(cell * vec3(0.1031, 0.1030, 0.0973));
    cell += dot(cell, cell.yxz + 33.33);
    return fract((cell.xxy + cell.yxx) * cell.zyx);
}

#ifdef NIGHT
// Space is cut into cubes with a star somewhere in each; those that the sky's sphere passes close to are seen.
vec3 starlight(vec3 direction)
{
    vec3 place = mat3(_Celesto_StarfieldMatrix) * direction;
    vec3 chance = scatter(floor(place * STAR_CELLS));
    float miss = length(fract(place * STAR_CELLS) - 0.25 - 0.5 * chance);
    float star = saturate(1.0 - miss / clamp(1.7 * STAR_CELLS * uPixelSpan, 0.1, 0.25)) * (0.22 + 1.5 * pow4(pow4(fract(chance.x * 37.0))));
    vec2 longitudeLatitude = vec2(atan(place.x, place.z) / TAU + 0.5, asin(clamp(place.y, -1.0, 1.0)) / 3.1415927 + 0.5);
    float band = textureLod(_Celesto_StarfieldTexture, longitudeLatitude, 0.0).r;
    vec3 tint = mix(vec3(0.75, 0.85, 1.0), vec3(1.0, 0.92, 0.8), chance.y) * _Celesto_StarfieldColorBalance.rgb;
    return tint * star * _Celesto_StarfieldIntensity.x + vec3(0.22, 0.23, 0.3) * band * _Celesto_MilkyWayIntensity.x;
}

vec3 withMoon(vec3 sky, vec3 direction)
{
    vec4 moon = disc(_Celesto_MoonTexture, _Celesto_MoonMatrix, direction, _Celesto_MoonDiskSize.x / (2.0 * MOON_RADIUS));
    return mix(sky, _Celesto_MoonDiskColor.rgb * moon.rgb, moon.a * saturate(direction.y * 60.0));
}
#endif

#ifdef CLOUDS
vec3 withClouds(vec3 sky, vec3 direction)
{
    vec4 noise = textureLod(_Celesto_CloudTexture, cloudPlace(direction, vCloudTurn), 0.0);
    float cover = cloudCover();
    float depth = cloudDepth(noise);
    float density = smoothstep(0.0, 0.13, depth) * smoothstep(0.01, 0.16, direction.y);

    // A cloud is bright where it thins out towards the light and on its near side, which the eye takes for its top.
    vec2 brightSide = uLightDirection.xz * 0.7 - direction.xz * 0.8;
    float shade = saturate(depth * 2.6 + 1.5 * dot(noise.gb - 0.5, brightSide));
    vec3 lit = _Celesto_CloudColor.rgb * _Celesto_CloudIntensity.x;
    vec3 dark = mix(lit * 0.62, sky, _Celesto_CloudExtinction.x) * mix(1.0, 0.55, cover * cover);
    vec3 toSun = _Celesto_SunDirection.xyz;
    float silver = pow4(saturate(dot(direction, toSun))) * (1.0 - shade) * _Celesto_CloudScattering.x;
    vec3 cloud = mix(lit, dark, shade) + vDaylight * silver * 0.15;
    return mix(sky, cloud, density);
}
#endif
#endif

void main()
{
#ifdef PANORAMA
    oColor = vec4(scatteredSky(panoramaDirection(vDirection.xy)), 1.0);
#else
    vec3 direction = toSky(vDirection);
#ifdef VERTEX_SKY
    vec3 sky = vSky;
#else
    vec3 sky = scatteredSky(direction);
#endif
#ifdef NIGHT
    sky = withMoon(sky + starlight(direction) * saturate(direction.y * 5.0), direction);
#endif
    sky = withSun(sky, direction);
#ifdef CLOUDS
    sky = withClouds(sky, direction);
#endif

    // A little dither keeps the slow gradients free of bands.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    oColor = vec4(sky + dither / 255.0, 1.0);
#endif
}
