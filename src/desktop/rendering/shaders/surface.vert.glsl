#include "atmosphere.glsl"

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;

// The model matrix; the normals' matrix, with the grain's scale in w; the colour; the texture's scale and offset.
uniform vec4 uObject[9];

out vec3 vPosition;
out vec4 vColor;
#ifdef LIT
out vec3 vNormal;
#endif
#if defined(TEXTURED) || defined(SPLAT)
out vec2 vUv;
#endif
#ifdef GRAIN
out vec4 vGrain;
#endif

void main()
{
    vPosition = (mat4(uObject[0], uObject[1], uObject[2], uObject[3]) * vec4(aPosition, 1.0)).xyz;
    vColor = aColor * uObject[7];
#ifdef LIT
    vNormal = normalize(mat3(uObject[4].xyz, uObject[5].xyz, uObject[6].xyz) * aNormal);
#endif
#if defined(TEXTURED) || defined(SPLAT)
    vUv = aUv * uObject[8].xy + uObject[8].zw;
#endif
#ifdef GRAIN
    vGrain = vec4(aPosition * vec3(uObject[4].w, uObject[5].w, uObject[6].w), abs(aNormal.y));
#endif
    gl_Position = uViewProjection * vec4(vPosition, 1.0);
    gl_ClipDistance[0] = vPosition.y - uMirrorHeight;
}
