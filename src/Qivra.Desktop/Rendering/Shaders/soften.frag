#version 330 core
// Blurs each pixel along the edge that runs through it, and not at all where there is none.

uniform sampler2D picture;
uniform vec4 pixelSize;

in vec2 point;

out vec4 pixel;

float brightness(float x, float y)
{
    return dot(texture(picture, point + vec2(x, y) * pixelSize.xy), vec4(0.3, 0.5, 0.2, 0.5));
}

void main()
{
    float rising = brightness(0.5, 0.5) - brightness(-0.5, -0.5);
    float falling = brightness(0.5, -0.5) - brightness(-0.5, 0.5);
    vec2 along = vec2(falling - rising, rising + falling);
    vec2 reach = along / (length(along) + 0.02) * 0.6 * pixelSize.xy;
    pixel = 0.5 * (texture(picture, point - reach) + texture(picture, point + reach));
}
