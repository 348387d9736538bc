// Where the clouds are, for the sky and for the water that mirrors it.
#include "scene.glsl"

uniform vec4 _Celesto_CloudPower;
uniform vec4 _Celesto_CloudRotationSpeed;  // turns of the clouds, from 0 to 1
uniform sampler2D _Celesto_CloudTexture;

// How far the clouds have turned, as a cosine and a sine: the same for every pixel, so a vertex works it out and hands it on flat.
vec2 cloudTurn()
{
    float turn = _Celesto_CloudRotationSpeed.x * 6.2831853;
    return vec2(cos(turn), sin(turn));
}

// The clouds lie on a flattened dome, so that they crowd together towards the horizon without shrinking to nothing.
vec2 cloudPlace(vec3 direction, vec2 turn)
{
    vec2 place = direction.xz / (max(direction.y, 0.0) + 0.28) * 0.36;
    return mat2(turn.x, turn.y, -turn.y, turn.x) * place;
}

// Cloud power sets the cover: the lower it is, the more of the sky the clouds take, until at 0 it is overcast.
float cloudCover()
{
    return saturate(2.5 - _Celesto_CloudPower.x);
}

// Above 0 inside a cloud, from the cloud texture at its place. Towards full cover the last gaps close quickly, as they do in a gale.
float cloudDepth(vec4 noise)
{
    float cover = cloudCover();
    return noise.r - (0.74 - 0.52 * cover - 0.3 * pow4(cover));
}
