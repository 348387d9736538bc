layout(location = 0) in vec3 aPosition;

// From the eye to the middle of the picture, and from there to its right and upper edges.
uniform vec3 uForward;
uniform vec3 uRight;
uniform vec3 uUp;

out vec3 vDirection;

void main()
{
    vDirection = uForward + uRight * aPosition.x + uUp * aPosition.y;
    gl_Position = vec4(aPosition, 1.0);
}
