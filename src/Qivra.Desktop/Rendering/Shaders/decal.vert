#version 330 core

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform mat4 worldToClip;
uniform vec4 fogPlane;

out vec2 atlasPoint;
out vec4 paint;

void main()
{
    vec4 world = vec4(position, 1.0);
    atlasPoint = uv;
    paint = color * (1.0 - clamp(dot(fogPlane, world), 0.0, 1.0));
    gl_Position = worldToClip * world;
}
