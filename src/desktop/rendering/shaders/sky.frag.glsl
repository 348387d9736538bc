#include "atmosphere.glsl"
#include "clouds.glsl"

uniform vec4 uSunDisc;      // colour, radius in radians
uniform vec4 uCloudColor;
uniform vec4 uCloudShade;

in vec3 vDirection;
out vec4 oColor;

#ifdef NIGHT
uniform vec3 uMoonDirection;
uniform vec4 uMoonDisc;     // colour, radius in radians
uniform vec4 uMoonGlow;
uniform vec2 uStars;        // the stars' brightness, the Milky Way's
uniform mat4 uWorldToStars;

const float STAR_CELLS = 70.0;

vec3 scatter(vec3 cell)
{
    cell = fract(cell * vec3(0.1031, 0.1030, 0.0973));
    cell += dot(cell, cell.yxz + 33.33);
    return fract((cell.xxy + cell.yxx) * cell.zyx);
}

// Space is cut into cubes with a star somewhere in each; those that the sky's sphere passes close to are seen.
vec3 starlight(vec3 direction)
{
    vec3 place = mat3(uWorldToStars) * direction;
    vec3 chance = scatter(floor(place * STAR_CELLS));
    float miss = length(fract(place * STAR_CELLS) - 0.25 - 0.5 * chance);
    float star = saturate(1.0 - miss / clamp(1.7 * STAR_CELLS * uPixelSpan, 0.1, 0.25)) * (0.22 + 1.5 * pow4(pow4(fract(chance.x * 37.0))));
    float band = pow4(saturate(1.0 - 1.3 * abs(dot(place, vec3(0.6, 0.35, 0.72)))));
    float dust = textureLod(uNoise, place.xz * 0.6 + place.y * 0.3, 0.0).r;
    vec3 tint = mix(vec3(0.75, 0.85, 1.0), vec3(1.0, 0.92, 0.8), chance.y);
    return tint * star * uStars.x + vec3(0.22, 0.23, 0.3) * band * dust * dust * uStars.y;
}

vec3 withMoon(vec3 sky, vec3 direction)
{
    vec3 offset = (direction - uMoonDirection) / uMoonDisc.w;
    float radius = length(offset);
    float seas = smoothstep(0.4, 0.62, textureLod(uNoise, (offset.xz + offset.y * vec2(0.7, -0.7)) * 0.13, 1.0).r);
    sky += uMoonGlow.rgb / (1.0 + 0.04 * radius * radius);
    return mix(sky, uMoonDisc.rgb * (1.0 - 0.2 * seas), saturate((1.0 - radius) * 14.0));
}
#endif

vec3 withSun(vec3 sky, vec3 direction)
{
    float radius = length(direction - uSunDirection) / uSunDisc.w;
    float glare = 1.0 / (1.0 + 0.35 * radius * radius);
    return sky + uSunDisc.rgb * (0.6 * glare + 1.5 * saturate((1.0 - radius) * 6.0)) * saturate(direction.y * 150.0);
}

vec3 withClouds(vec3 sky, vec3 direction)
{
    vec4 noise = textureLod(uNoise, cloudPlace(direction), 0.0);
    float depth = cloudDepth(noise);
    float density = smoothstep(0.0, 0.13, depth) * smoothstep(0.01, 0.16, direction.y) * saturate(uClouds.z * 10.0);

    // A cloud is bright where it thins out towards the light and on its near side, which the eye takes for its top.
    vec2 brightSide = uLightDirection.xz * 0.7 - direction.xz * 0.8;
    float shade = saturate(depth * 2.6 + 1.5 * dot(noise.ba - 0.5, brightSide));
    vec3 cloud = withSunGlow(mix(uCloudColor.rgb, uCloudShade.rgb, shade), direction, 0.4);
    return mix(sky, cloud, density * uCloudColor.a);
}

void main()
{
    vec3 direction = normalize(vDirection);
    vec3 sky = skyColor(direction);
#ifdef NIGHT
    sky = mix(sky, withMoon(sky + starlight(direction) * saturate(direction.y * 5.0), direction), saturate(direction.y * 60.0));
#endif
    sky = withClouds(withSun(sky, direction), direction);

    // A little dither keeps the slow gradients free of bands.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    oColor = vec4(sky + dither / 255.0, 1.0);
}
