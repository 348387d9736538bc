// The fog's colour changes slowly across the picture, so it is worked out per vertex of a grid.
#include "atmosphere.glsl"

layout(location = 0) in vec3 aPosition;

uniform mat4 _FrustumCorners;   // from the eye to the far plane's corners: bottom left, bottom right, top left, top right

out vec3 vCorner;
out vec3 vLowSky;

void main()
{
    vec2 place = aPosition.xy * 0.5 + 0.5;
    vCorner = mix(mix(_FrustumCorners[0].xyz, _FrustumCorners[1].xyz, place.x), mix(_FrustumCorners[2].xyz, _FrustumCorners[3].xyz, place.x), place.y);
    vLowSky = lowSkyColor(normalize(vCorner));
    gl_Position = vec4(aPosition.xy, 0.0, 1.0);
}
