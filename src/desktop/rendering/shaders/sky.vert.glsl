// The sky behind everything: the whole picture, a grid over it, or the sky's own picture seen from below.
#include "celesto.glsl"
#include "clouds.glsl"

layout(location = 0) in vec3 aPosition;

// From the eye to the middle of the picture, and from there to its right and upper edges.
uniform vec3 uForward;
uniform vec3 uRight;
uniform vec3 uUp;

out vec3 vDirection;
#ifdef VERTEX_SKY
out vec3 vSky;
#endif
#ifndef PANORAMA
// What is the same in every direction, worked out once a vertex instead of once a pixel.
flat out vec3 vDaylight;
flat out vec2 vCloudTurn;
#endif

void main()
{
#ifdef PANORAMA
    vDirection = aPosition;
#else
    vDirection = uForward + uRight * aPosition.x + uUp * aPosition.y;
#endif
#ifdef VERTEX_SKY
    vSky = scatteredSky(toSky(vDirection));
#endif
#ifndef PANORAMA
    vDaylight = daylight(_Celesto_SunDirection.xyz);
    vCloudTurn = cloudTurn();
#endif
    gl_Position = vec4(aPosition.xy, 1.0, 1.0);
}
