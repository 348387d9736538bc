#include "atmosphere.glsl"

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;

// One array, because setting it takes a single call.
uniform vec4 uObject[10];
uniform vec4 uMaterial[3];              // its third holds how much the haze tints and dims the surface
#define MODEL mat4(uObject[0], uObject[1], uObject[2], uObject[3])
#define NORMAL_MATRIX mat3(uObject[4].xyz, uObject[5].xyz, uObject[6].xyz)
#define GRAIN_SCALE vec3(uObject[4].w, uObject[5].w, uObject[6].w)
#define COLOR uObject[7]
#define TILING uObject[8]
#define WIRE_RADIUS uObject[9].x

const float LEAST_WIRE_RADIUS = 0.75;   // pixels

out vec3 vPosition;
out vec4 vColor;
#ifndef PICTUREFOG
out vec4 vHaze;                         // its colour, and how much of it lies between the eye and the surface
#endif
#ifdef LIT
out vec3 vNormal;
#endif
#if defined(TEXTURED) || defined(SPLAT)
out vec2 vUv;
#endif
#ifdef GRAIN
out vec4 vGrain;
#endif
#ifdef PICTUREFOG
out vec3 vLowSky;
#endif
#ifdef SHADOWED
out vec3 vShadowPlace;                  // in the light's space
#endif

void main()
{
    vPosition = (MODEL * vec4(aPosition, 1.0)).xyz;
    vColor = aColor * COLOR;
    vec3 normal = normalize(NORMAL_MATRIX * aNormal);
#ifdef LIT
    vNormal = normal;
#endif
#ifdef WIRE
    float radius = max(WIRE_RADIUS, LEAST_WIRE_RADIUS * uPixelSpan * (uViewProjection * vec4(vPosition, 1.0)).w);
    vPosition += normal * (radius - WIRE_RADIUS);
    vColor.a *= sqrt(WIRE_RADIUS / radius);
#endif
#if defined(TEXTURED) || defined(SPLAT)
    vUv = aUv * TILING.xy + TILING.zw;
#endif
#ifdef GRAIN
    vGrain = vec4(aPosition * GRAIN_SCALE, abs(aNormal.y));
#endif

    // Haze changes too slowly across a triangle to be worth working out for each pixel.
    vec3 sight = vPosition - uEye;
    float distance = max(length(sight), 1e-4);
#ifndef PICTUREFOG
    vHaze = vec4(0.0);
    if (uMaterial[2].x + uMaterial[2].y > 0.0)
    {
        vHaze = vec4(hazeColor(sight / distance), hazeAmount(distance));
    }
#endif
#ifdef PICTUREFOG
    vLowSky = lowSkyColor(sight / distance);
#endif
#ifdef SHADOWED
    vShadowPlace = (uWorldToShadow * vec4(vPosition, 1.0)).xyz;
#endif
    gl_Position = uViewProjection * vec4(vPosition, 1.0);
    gl_ClipDistance[0] = vPosition.y - uMirrorHeight;
}
