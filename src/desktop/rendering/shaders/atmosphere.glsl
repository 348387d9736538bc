// The clear sky and the haze, as the screen shows them. Directions are unit vectors away from the eye.
#include "scene.glsl"

// `low` is 1 at the horizon, where the glow spreads out sideways, and fades upwards.
vec3 withSunGlow(vec3 sky, vec3 direction, float low)
{
    float broad = pow4(dot(direction, uSunDirection) * 0.5 + 0.5);
    float glow = 0.5 * pow4(pow4(broad)) + broad * (0.1 + 0.6 * low * broad);
    return sky * (1.0 - 0.75 * glow * uSunGlow.r) + uSunGlow * glow;
}

vec3 skyColor(vec3 direction)
{
    float low = pow4(1.0 - saturate(direction.y));
    float lower = low * low;
    vec3 sky = mix(mix(uZenith, uHorizon, low), uFogColor, lower * lower);
    return withSunGlow(sky, direction, lower);
}

vec3 hazeColor(vec3 direction)
{
    return withSunGlow(uFogColor, direction, 1.0);
}

float hazeAmount(float distance)
{
    return 1.0 - exp2(-distance * uFogDensity);
}

vec3 withHaze(vec3 shown, vec3 direction, float distance)
{
    return mix(shown, hazeColor(direction), hazeAmount(distance));
}
