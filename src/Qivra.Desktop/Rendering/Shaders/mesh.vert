#version 330 core
// Whatever can be is worked out here, once for each vertex: a software renderer pays dearly for each pixel.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in float glow;
layout(location = 4) in float part;     // which placement moves the vertex

uniform mat4 worldToClip;
uniform vec4 eye;           // a point, or with w = 0 the way towards an orthographic camera
uniform vec4 fogPlane;      // 0 where the fog starts, 1 where it is dense
uniform vec4 sunDirection;
uniform vec4 sunColor;
uniform vec4 shadeColor;

// A whole figure is drawn at once, each part with a placement of its own; a mesh of one piece has one. Choosing a
// placement for each vertex costs a software renderer dearly, so a program of one placement does without.
#ifndef PARTS
#define PARTS 1
#endif
uniform mat4 placements[PARTS];
uniform mat4 normalMatrices[PARTS];
uniform vec4 tint;
uniform vec4 flash;
uniform vec4 switches;      // unlit, fogged, additive, double-sided

out vec4 shaded;            // the colour in the shade, and its alpha
out vec4 sunlit;            // what full sun adds to it, and how squarely the sun strikes
out vec2 rimAndFog;

void main()
{
#if PARTS > 1
    int joint = int(part + 0.5);
#else
    const int joint = 0;
#endif
    vec4 world = placements[joint] * vec4(position, 1.0);
    vec3 toEye = normalize(eye.xyz - world.xyz * eye.w);
    vec3 facing = normalize(mat3(normalMatrices[joint]) * normal);
    if (switches.w * dot(facing, toEye) < 0.0)
        facing = -facing;

    vec4 paint = color * tint;
    float lit = 1.0 - max(min(glow, 1.0), switches.x);
    float sun = dot(facing, sunDirection.xyz);

    // A little light from the sky and a slope within each band keep facets apart.
    // Colours deepen in the shade, where a cool light alone would turn skin grey.
    vec3 hue = paint.rgb / max(max(paint.r, paint.g), max(paint.b, 0.01));
    vec3 shade = shadeColor.rgb * (1.0 + 0.09 * facing.y) * (0.8 + vec3(0.42, 0.34, 0.24) * hue * hue);
    vec3 bright = sunColor.rgb * (0.9 + 0.13 * sun);
    shaded = vec4(mix(paint.rgb * mix(vec3(1.0), shade, lit), flash.rgb, flash.a), paint.a);
    sunlit = vec4(paint.rgb * (bright - shade) * lit * (1.0 - flash.a), sun);

    // Level ground is always seen at a slant and must not shine.
    float rim = (1.0 - dot(facing, toEye)) * (1.0 - smoothstep(0.7, 0.9, facing.y)) * lit;
    float fog = dot(fogPlane, world) * switches.y;
    shaded.a *= 1.0 - switches.z * clamp(fog, 0.0, 1.0);
    rimAndFog = vec2(rim, fog * (1.0 - switches.z));

    gl_Position = worldToClip * world;
}
