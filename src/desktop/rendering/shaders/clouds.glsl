// Where the clouds are, for the sky and for the water that mirrors it.
uniform vec3 uClouds;       // drift, cover

// The clouds lie on a flattened dome, so that they crowd together towards the horizon without shrinking to nothing.
vec2 cloudPlace(vec3 direction)
{
    return direction.xz / (max(direction.y, 0.0) + 0.28) * 0.36 - uClouds.xy;
}

// Above 0 inside a cloud, from the noise at its place.
float cloudDepth(vec4 noise)
{
    return noise.r - mix(0.74, 0.25, uClouds.z);
}
