#version 330 core

uniform sampler2D atlas;

in vec2 atlasPoint;
in vec4 paint;

out vec4 pixel;

void main()
{
    pixel = paint * texture(atlas, atlasPoint).r;
}
