// The fog over a finished picture, from each pixel's depth: over the picture, and alone for the blended surfaces that come after.
#include "atmosphere.glsl"

uniform sampler2D uDepth;
uniform vec4 _Celesto_MieDistance;
uniform vec2 uClip;             // the near and far planes' distances

in vec3 vCorner;
in vec3 vLowSky;
layout(location = 0) out vec4 oFog;
layout(location = 1) out vec4 oScattering;

void main()
{
    float depth = texelFetch(uDepth, ivec2(gl_FragCoord.xy), 0).r;
    float ahead = 2.0 * uClip.x * uClip.y / (uClip.y + uClip.x - (depth * 2.0 - 1.0) * (uClip.y - uClip.x));
    float distance = length(vCorner) * ahead / uClip.y;

    // The sky itself is left as it is: the fog takes on its colour.
    vec4 fog = pictureFog(distance, vLowSky, _Celesto_MieDistance.x);
    fog.a = depth < 1.0 ? fog.a : 0.0;
    oFog = fog;
    oScattering = fog;
}
