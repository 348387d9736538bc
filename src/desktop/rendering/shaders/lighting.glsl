// The linear light that falls on a point: from all round, from the lamps, and how much of the sun's reaches it.
#include "scene.glsl"

uniform sampler2DShadow uShadowMap;

vec3 ambientLight(vec3 normal)
{
    return mix(uAmbientEquator, normal.y > 0.0 ? uAmbientSky : uAmbientGround, abs(normal.y));
}

vec3 lampLight(vec3 position, vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(uLampCount); i++)
    {
        vec3 toLamp = uLamps[2 * i].xyz - position;
        float squared = dot(toLamp, toLamp) + 0.001;
        float reach = saturate(1.0 - squared * uLamps[2 * i].w);
        sum += uLamps[2 * i + 1].rgb * reach * reach * saturate(0.15 + dot(normal, toLamp) * inversesqrt(squared));
    }

    return sum;
}

// Where to look a point up in the shadow map, given in the light's space (uWorldToShadow times it, where the wide cascade spans -1 to
// 1); w is how much the answer counts, which fades out at the map's rim. That space is linear in the world, so the vertex shaders
// work the point out and the pixels take it as it lies across the triangle. It is lifted off its surface by a texel or so, lest the
// surface shade itself.
vec4 shadowPlace(vec3 wide, vec3 normal)
{
    vec2 near = abs(wide.xy * uNearCascade.z + uNearCascade.xy);
    bool isNear = max(near.x, near.y) < 0.98;
    float lift = uShadowTexelSpan * (isNear ? 1.5 / uNearCascade.z : 1.5);
    wide += mat3(uWorldToShadow) * normal * lift;
    vec2 place = isNear ? wide.xy * uNearCascade.z + uNearCascade.xy : wide.xy;
    float weight = uShadowStrength * saturate(8.0 - 8.1 * max(abs(wide.x), abs(wide.y)));
    return vec4(place * vec2(0.25, 0.5) + vec2(isNear ? 0.25 : 0.75, 0.5), (wide.z - 0.5 * lift * uShadowDepthScale) * 0.5 + 0.5, weight);
}

// 1 in the sun and 0 in shadow, from a single look-up.
float sunVisibility(vec3 wide, vec3 normal)
{
    vec4 place = shadowPlace(wide, normal);
    return mix(1.0, texture(uShadowMap, place.xyz), place.w);
}

float softSunVisibility(vec3 wide, vec3 normal)
{
    vec4 place = shadowPlace(wide, normal);
    vec3 texel = vec3(0.5, 1.0, 0.0) * uShadowTexel;
    float sum = texture(uShadowMap, place.xyz + texel * vec3(0.7, 0.2, 0.0))
        + texture(uShadowMap, place.xyz + texel * vec3(-0.52, 0.5, 0.0))
        + texture(uShadowMap, place.xyz + texel * vec3(-0.18, -0.7, 0.0));
    return mix(1.0, sum / 3.0, place.w);
}
