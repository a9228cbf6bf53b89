#version 330 core

uniform vec4 top;
uniform vec4 horizon;
uniform vec4 rise;      // height above the horizon: its growth across and up the picture, and its value at the lower left

in vec2 point;

out vec4 pixel;

void main()
{
    float height = clamp(dot(rise.xy, point) + rise.z, 0.0, 1.0);
    pixel = vec4(mix(horizon.rgb, top.rgb, height * (2.0 - height)), 1.0);
}
