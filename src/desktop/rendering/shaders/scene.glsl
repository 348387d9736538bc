// What every shader knows about the view, the light and the sky. SceneUniforms fills it in this order.
// Light is linear; the sky's and the haze's colours are as the screen shows them.
layout(std140) uniform Scene
{
    mat4 uViewProjection;
    vec3 uEye;
    float uTime;
    vec2 uPixelSize;        // as a share of the picture's width and height
    float uPixelSpan;       // world units; in perspective, at a distance of one unit
    float uMirrorHeight;

    vec3 uLightDirection;   // towards the sun, or the moon
    float uLampCount;
    vec3 uLightColor;
    float uReflectionIntensity;
    vec3 uAmbientSky;
    vec3 uAmbientEquator;
    vec3 uAmbientGround;

    vec3 uFogColor;
    float uFogDensity;      // 1 / the distance at which the haze hides half of a thing
    float uFogBlend;        // from 0 for the fog colour alone to 1 for the sky's; it fills a whole row

    mat4 uWorldToShadow;
    vec4 uNearCascade;      // offset, scale
    float uShadowTexel;     // as a share of one cascade's side
    float uShadowTexelSpan; // world units, in the wide cascade
    float uShadowDepthScale;
    float uShadowStrength;  // 0 when this view has no shadows

    vec4 uLamps[16];        // in pairs: position and 1 / range squared, then colour
};

// Tiling noise; NoiseTexture describes its channels.
uniform sampler2D uNoise;

float saturate(float x)
{
    return clamp(x, 0.0, 1.0);
}

float pow4(float x)
{
    x *= x;
    return x * x;
}

vec3 toLinear(vec3 shown)
{
    return shown * shown;
}

// Rolls off the brightest light instead of clipping it, so that a white hull in the sun keeps its shape.
vec3 toScreen(vec3 light)
{
    const float KNEE = 0.65;
    vec3 excess = max(light - KNEE, 0.0);
    return sqrt(min(light, KNEE) + (1.0 - KNEE) * excess / (excess + 1.0 - KNEE));
}
