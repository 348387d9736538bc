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

// Far things fade to the render settings' fog colour and to the low sky behind them, the more so as the fog blends into the sky.
vec3 hazeColor(vec3 direction)
{
    vec3 low = skyColor(normalize(vec3(direction.x, max(direction.y, 0.0) * 0.4, direction.z)));
    return mix(uFogColor, low, uFogBlend);
}

float hazeAmount(float distance)
{
    return 1.0 - exp2(-distance * uFogDensity);
}

vec3 withHaze(vec3 shown, vec3 direction, float distance)
{
    return mix(shown, hazeColor(direction), hazeAmount(distance));
}
