// What the sea's shaders share.

// Accurate to a thousandth, and the same formula as WaveField uses for the physics.
float sinOfTurns(float turns)
{
    float x = turns - floor(turns + 0.5);
    float parabola = x * (8.0 - 16.0 * abs(x));
    return parabola * (0.775 + 0.225 * abs(parabola));
}

vec2 turned(vec2 point, vec2 axis)
{
    return vec2(point.x * axis.x - point.y * axis.y, point.x * axis.y + point.y * axis.x);
}

vec2 turnedBack(vec2 point, vec2 axis)
{
    return turned(point, vec2(axis.x, -axis.y));
}
