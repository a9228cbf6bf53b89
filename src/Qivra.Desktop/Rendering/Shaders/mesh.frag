#version 330 core

uniform vec4 rimColor;
uniform vec4 fogColor;

in vec4 shaded;
in vec4 sunlit;
in vec2 rimAndFog;

out vec4 pixel;

float band(float edge, float softness, float value)
{
    return clamp((value - edge) / softness + 0.5, 0.0, 1.0);
}

void main()
{
    float sun = 0.58 * band(0.02, 0.14, sunlit.a) + 0.42 * band(0.45, 0.14, sunlit.a);
    vec3 color = shaded.rgb + sunlit.rgb * sun;
    color += rimColor.rgb * (0.07 + 0.16 * color) * band(0.68, 0.16, rimAndFog.x);
    pixel = vec4(mix(color, fogColor.rgb, clamp(rimAndFog.y, 0.0, 1.0)), shaded.a);
}
