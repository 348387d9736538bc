#include "sea-common.glsl"

in vec2 vPlace;
flat in vec3 vWaves;
in vec4 vAmounts;
out vec4 oMark;

void main()
{
    float squared = dot(vPlace, vPlace);
    float weight = max(1.0 - squared, 0.0);
    vec2 waves = mix(vWaves.xy, vPlace * vWaves.x * inversesqrt(squared + 0.01), vAmounts.w);
    vec2 slope = waves * inversesqrt(dot(vWaves.xy, vWaves.xy)) * sinOfTurns(dot(waves, vPlace) + vWaves.z);
    oMark = vec4(slope * vAmounts.x, vAmounts.yz) * weight * weight;
}
