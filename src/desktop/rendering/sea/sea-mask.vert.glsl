#include "scene.glsl"

layout(location = 0) in vec3 aPosition;

void main()
{
    gl_Position = uViewProjection * vec4(aPosition, 1.0);
}
