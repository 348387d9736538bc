uniform sampler2D uPicture;
uniform vec2 uTexel;

in vec2 vUv;
out vec4 oColor;

const float LEAST_CONTRAST = 0.06;
const float LONGEST_BLUR = 3.0;     // pixels to either side

vec3 at(vec2 offset)
{
    return textureLod(uPicture, vUv + offset * uTexel, 0.0).rgb;
}

// A picture of the output's own size has a texel for each pixel, which a fetch takes without filtering.
vec4 hereWithAlpha()
{
#if SAME_SIZE
    return texelFetch(uPicture, ivec2(gl_FragCoord.xy), 0);
#else
    return textureLod(uPicture, vUv, 0.0);
#endif
}

vec3 here()
{
    return hereWithAlpha().rgb;
}

const vec3 BRIGHTNESS = vec3(0.4, 0.6, 0.0);

// The mean brightness of the four pixels that meet at each of this pixel's corners: lower left, lower right, upper left, upper right.
#if SAME_SIZE
// A filtered look-up costs four fetches, so the nine pixels round this one are fetched once each and shared by the corners.
float brightnessAt(ivec2 place)
{
    return dot(texelFetch(uPicture, clamp(place, ivec2(0), textureSize(uPicture, 0) - 1), 0).rgb, BRIGHTNESS);
}

vec4 corners(vec3 color)
{
    ivec2 place = ivec2(gl_FragCoord.xy);
    vec3 below = vec3(brightnessAt(place + ivec2(-1, -1)), brightnessAt(place + ivec2(0, -1)), brightnessAt(place + ivec2(1, -1)));
    vec3 level = vec3(brightnessAt(place + ivec2(-1, 0)), dot(color, BRIGHTNESS), brightnessAt(place + ivec2(1, 0)));
    vec3 above = vec3(brightnessAt(place + ivec2(-1, 1)), brightnessAt(place + ivec2(0, 1)), brightnessAt(place + ivec2(1, 1)));
    vec2 lower = below.xy + below.yz + level.xy + level.yz;
    vec2 upper = level.xy + level.yz + above.xy + above.yz;
    return 0.25 * vec4(lower, upper);
}
#else
float corner(float x, float y)
{
    return dot(at(vec2(x, y) * 0.5), BRIGHTNESS);
}

vec4 corners(vec3 color)
{
    return vec4(corner(-1.0, -1.0), corner(1.0, -1.0), corner(-1.0, 1.0), corner(1.0, 1.0));
}
#endif

// Each of a quad's four pixels takes the mean of the four at its outer corner, so that together they see sixteen. The sea has left alpha
// at 0: its ripples and glitter are no edges, and multisampling would leave them as sharp, so only the water's rim counts.
bool isNearEdge(vec4 color)
{
#if SAME_SIZE
    // This pixel is at hand already, which leaves three of the four for fetches of their own.
    ivec2 place = ivec2(gl_FragCoord.xy);
    ivec2 outwards = 2 * (place & 1) - 1;
    ivec2 last = textureSize(uPicture, 0) - 1;
    vec4 seen = 0.25 * (color + texelFetch(uPicture, clamp(place + ivec2(outwards.x, 0), ivec2(0), last), 0)
        + texelFetch(uPicture, clamp(place + ivec2(0, outwards.y), ivec2(0), last), 0)
        + texelFetch(uPicture, clamp(place + outwards, ivec2(0), last), 0));
#else
    vec2 outwards = 2.0 * mod(floor(gl_FragCoord.xy), 2.0) - 1.0;
    vec4 seen = textureLod(uPicture, vUv + outwards * 0.5 * uTexel, 0.0);
#endif
    float dry = seen.a + fwidth(seen.a);
    return fwidth(dot(seen.rgb, BRIGHTNESS)) > 0.8 * LEAST_CONTRAST && dry > 0.0;
}

void main()
{
#if SEARCH
    vec4 color = hereWithAlpha();
    oColor = vec4(color.rgb, 1.0);
    gl_FragDepth = isNearEdge(color) ? 1.0 : 0.0;
#else
    vec3 color = here();
    vec4 around = corners(color);
    vec2 along = vec2(around.x + around.y - around.z - around.w, around.y + around.w - around.x - around.z);
    vec2 size = abs(along);

    if (size.x + size.y > 2.0 * LEAST_CONTRAST)
    {
        along = normalize(along);
        vec2 reach = clamp(along / (4.0 * min(abs(along.x), abs(along.y)) + 0.05), -LONGEST_BLUR, LONGEST_BLUR);
        vec3 tight = 0.5 * (at(along * 0.5) + at(along * -0.5));
        vec3 wide = 0.5 * tight + 0.25 * (at(reach) + at(-reach));

        // A wide blur that is brighter or darker than anything here has run across another edge.
        float brightness = dot(wide, BRIGHTNESS);
        bool strays = all(lessThan(vec4(brightness), around)) || all(greaterThan(vec4(brightness), around));
        color = strays ? tight : wide;
    }

    oColor = vec4(color, 1.0);
#endif
}
