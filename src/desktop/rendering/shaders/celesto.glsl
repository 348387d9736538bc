// The sky's global parameters, as the sky's owner sets them, and the light that the air scatters towards the eye.
// Each number is the x of its vector. Directions are in the sky's own frame, y up, and unit length.
#include "scene.glsl"

uniform vec4 _Celesto_Br;             // the air's scattering of red, green and blue
uniform vec4 _Celesto_Bm;             // the haze's
uniform vec4 _Celesto_Kr;             // depth of the air at the zenith
uniform vec4 _Celesto_Km;             // depth of the haze at the zenith
uniform vec4 _Celesto_Scattering;
uniform vec4 _Celesto_SunIntensity;
uniform vec4 _Celesto_NightIntensity;
uniform vec4 _Celesto_Exposure;
uniform vec4 _Celesto_RayleighColor;
uniform vec4 _Celesto_MieColor;
uniform vec4 _Celesto_MieG;           // 1 - g², 1 + g², 2g
uniform vec4 _Celesto_Pi316;
uniform vec4 _Celesto_Pi14;
uniform vec4 _Celesto_MoonBrightColor;
uniform vec4 _Celesto_MoonBrightRange; // the exponent of the glow round the moon
uniform vec4 _Celesto_SunDirection;   // towards the sun
uniform vec4 _Celesto_MoonDirection;
uniform mat4 _Celesto_SkyUpDirectionMatrix;

// The moon lights the air far less than the sun does.
const float MOONLIGHT = 0.35;

// The share of a low sun's path through the air that dims the light it sends high into the sky: the high air that lights the
// zenith at sunset lies above most of what reddens the sun's disc.
const float SUN_PATH = 0.3;

vec3 toSky(vec3 worldDirection)
{
    return normalize(mat3(_Celesto_SkyUpDirectionMatrix) * worldDirection);
}

// How much air and haze lie along a direction: one at the zenith, some 36 times as much at the horizon.
vec3 opticalDepth(float up)
{
    up = saturate(up);
    float elevation = 90.0 - degrees(acos(up));
    float airMass = 1.0 / (up + 0.15 * pow(elevation + 3.885, -1.253));
    return (_Celesto_Br.xyz * _Celesto_Kr.x + _Celesto_Bm.xyz * _Celesto_Km.x) * airMass;
}

// Light from a source in `toLight` scattered towards the eye along `direction`, before the exposure.
vec3 inScattering(vec3 direction, vec3 toLight, vec3 extinction, vec3 light)
{
    float cosine = dot(direction, toLight);
    float rayleighPhase = _Celesto_Pi316.x * (1.0 + cosine * cosine);
    float miePhase = _Celesto_Pi14.x * _Celesto_MieG.x / pow(max(_Celesto_MieG.y - _Celesto_MieG.z * cosine, 1e-4), 1.5);
    vec3 rayleigh = _Celesto_Br.xyz * rayleighPhase * _Celesto_RayleighColor.rgb;
    vec3 mie = _Celesto_Bm.xyz * miePhase * _Celesto_MieColor.rgb;
    return (rayleigh + mie) / max(_Celesto_Br.xyz + _Celesto_Bm.xyz, vec3(1e-6)) * (1.0 - extinction) * light * _Celesto_Scattering.x;
}

// The sunlight that is left after crossing the air towards a place high in it; it fades as the sun sinks below the horizon.
vec3 daylight(vec3 toSun)
{
    return exp(-SUN_PATH * opticalDepth(max(toSun.y, 0.0))) * saturate(1.0 + toSun.y * 8.0) * _Celesto_SunIntensity.x;
}

// The sky's colour in a direction, as the screen shows it: the air lit by the sun and the moon, and the moon's glow.
vec3 scatteredSky(vec3 direction)
{
    direction.y = max(direction.y, 0.0);
    vec3 extinction = exp(-opticalDepth(direction.y));
    vec3 toSun = _Celesto_SunDirection.xyz;
    vec3 toMoon = _Celesto_MoonDirection.xyz;
    vec3 sky = inScattering(direction, toSun, extinction, daylight(toSun));
    float moonUp = saturate(1.0 + toMoon.y * 8.0);
    sky += inScattering(direction, toMoon, extinction, vec3(_Celesto_NightIntensity.x * MOONLIGHT * moonUp));
    sky += _Celesto_MoonBrightColor.rgb * pow(saturate(dot(direction, toMoon)), _Celesto_MoonBrightRange.x) * moonUp;
    sky = 1.0 - exp(-_Celesto_Exposure.x * sky);

    // Just above the horizon the sky takes on the colour of the fog, which far things fade to, so that they meet without a seam.
    float low = pow4(1.0 - direction.y);
    return mix(sky, uFogColor, low * low * low * low);
}
