layout(location = 0) in vec3 aPosition;
uniform mat4 uToMap;

#ifdef CUTOUT
layout(location = 2) in vec2 aUv;
uniform vec4 uTiling;
out vec2 vUv;
#endif

void main()
{
    gl_Position = uToMap * vec4(aPosition, 1.0);
#ifdef CUTOUT
    vUv = aUv * uTiling.xy + uTiling.zw;
#endif
}
