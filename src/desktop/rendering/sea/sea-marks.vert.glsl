layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aWaves;    // turns from the centre to the rim along x and z, phase at the centre
layout(location = 2) in vec2 aCorner;
layout(location = 3) in vec4 aAmounts;  // slope, foam, bubbles, 1 for rings

uniform mat4 uWorldToClip;
uniform float uMargin;
uniform float uSlopeGain;
uniform vec4 uEyeAndSpan;               // w: the world units that a texel covers at a distance of one unit

out vec2 vPlace;
flat out vec3 vWaves;
out vec4 vAmounts;

void main()
{
    // Waves that a texel cannot hold would only flicker.
    vec3 sight = aPosition - uEyeAndSpan.xyz;
    float texel = uEyeAndSpan.w * dot(sight, sight) / max(abs(sight.y), 1.0);
    vAmounts = aAmounts * vec4(1.0 / uSlopeGain / (1.0 + 0.25 * texel * texel), 1.0, 1.0, 1.0);
    vPlace = aCorner;
    vWaves = aWaves;
    gl_Position = uWorldToClip * vec4(aPosition, 1.0);
    gl_Position.xy /= uMargin;
}
