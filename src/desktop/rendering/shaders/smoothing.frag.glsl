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
vec3 here()
{
#if SAME_SIZE
    return texelFetch(uPicture, ivec2(gl_FragCoord.xy), 0).rgb;
#else
    return at(vec2(0.0));
#endif
}

// The mean brightness of the four pixels that meet at one of this pixel's corners.
float corner(float x, float y)
{
    return dot(at(vec2(x, y) * 0.5), vec3(0.4, 0.6, 0.0));
}

// Each of a quad's four pixels looks outwards, so that together they see sixteen with one look-up each. The sea has left alpha
// at 0: its ripples and glitter are no edges, and multisampling would leave them as sharp, so only the water's rim counts.
bool isNearEdge()
{
    vec2 outwards = 2.0 * mod(floor(gl_FragCoord.xy), 2.0) - 1.0;
    vec4 seen = textureLod(uPicture, vUv + outwards * 0.5 * uTexel, 0.0);
    float dry = seen.a + fwidth(seen.a);
    return fwidth(dot(seen.rgb, vec3(0.4, 0.6, 0.0))) > 0.8 * LEAST_CONTRAST && dry > 0.0;
}

void main()
{
#if SEARCH
    oColor = vec4(here(), 1.0);
    gl_FragDepth = isNearEdge() ? 1.0 : 0.0;
#else
    vec3 color = here();
    vec4 around = vec4(corner(-1.0, -1.0), corner(1.0, -1.0), corner(-1.0, 1.0), corner(1.0, 1.0));
    vec2 along = vec2(around.x + around.y - around.z - around.w, around.y + around.w - around.x - around.z);
    vec2 size = abs(along);

    if (size.x + size.y > 2.0 * LEAST_CONTRAST)
    {
        along = normalize(along);
        vec2 reach = clamp(along / (4.0 * min(abs(along.x), abs(along.y)) + 0.05), -LONGEST_BLUR, LONGEST_BLUR);
        vec3 tight = 0.5 * (at(along * 0.5) + at(along * -0.5));
        vec3 wide = 0.5 * tight + 0.25 * (at(reach) + at(-reach));

        // A wide blur that is brighter or darker than anything here has run across another edge.
        float brightness = dot(wide, vec3(0.4, 0.6, 0.0));
        bool strays = all(lessThan(vec4(brightness), around)) || all(greaterThan(vec4(brightness), around));
        color = strays ? tight : wide;
    }

    oColor = vec4(color, 1.0);
#endif
}
