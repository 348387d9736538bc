// The sky and the haze, as the screen shows them, looked up in the sky's picture. Directions are unit vectors away from the eye.
#include "scene.glsl"

// The sky's upper half, seen from below: the zenith in the middle, the horizon at the rim.
uniform sampler2D uSkyPicture;

vec2 skyPicturePlace(vec3 direction)
{
    return direction.xz / max(1.0 + direction.y, length(direction.xz) + 1e-4) * 0.5 + 0.5;
}

vec3 skyColor(vec3 direction)
{
    return textureLod(uSkyPicture, skyPicturePlace(direction), 0.0).rgb;
}

// The sky low down in a direction, behind whatever stands there.
vec3 lowSkyColor(vec3 direction)
{
    return skyColor(normalize(vec3(direction.x, max(direction.y, 0.0) * 0.4, direction.z)));
}

// Far things fade to the render settings' fog colour and to the low sky behind them, the more so as the fog blends into the sky.
vec3 hazeColor(vec3 direction)
{
    return mix(uFogColor, lowSkyColor(direction), uFogBlend);
}

float hazeAmount(float distance)
{
    return 1.0 - exp2(-distance * uFogDensity);
}

// The fog that lies over the picture in front of an opaque thing this far off: its colour, then how much of it. Near things keep
// less of the sky's colour, and of the sun's glow in it, than far ones; mieDistance says how much less.
vec4 pictureFog(float distance, vec3 lowSky, float mieDistance)
{
    float blend = uFogBlend * saturate(mix(distance * uFogDensity, 1.0, mieDistance));
    return vec4(mix(uFogColor, lowSky, blend), hazeAmount(distance));
}

vec3 withHaze(vec3 shown, vec3 direction, float distance)
{
    return mix(shown, hazeColor(direction), hazeAmount(distance));
}
