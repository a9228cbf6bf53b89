#version 330 core
// Blurs each pixel along the edge that runs through it, and not at all where there is none.
// It reads the pixel and its eight neighbours once each and blends them itself: a software renderer pays far
// more for six filtered samples, which would read the same nine pixels over and over.

uniform sampler2D picture;

out vec4 pixel;

vec4 near(ivec2 at, int x, int y, ivec2 last)
{
    return texelFetch(picture, clamp(at + ivec2(x, y), ivec2(0), last), 0);
}

void main()
{
    ivec2 last = textureSize(picture, 0) - 1;
    ivec2 at = ivec2(gl_FragCoord.xy);
    vec4 p0 = near(at, -1, -1, last), p1 = near(at, 0, -1, last), p2 = near(at, 1, -1, last);
    vec4 p3 = near(at, -1, 0, last), p4 = near(at, 0, 0, last), p5 = near(at, 1, 0, last);
    vec4 p6 = near(at, -1, 1, last), p7 = near(at, 0, 1, last), p8 = near(at, 1, 1, last);

    // The brightness at the four corners of the pixel, each the mean of the four pixels that meet there.
    const vec4 weight = vec4(0.3, 0.5, 0.2, 0.5) / 4.0;
    float lowerLeft = dot(p0 + p1 + p3 + p4, weight);
    float lowerRight = dot(p1 + p2 + p4 + p5, weight);
    float upperLeft = dot(p3 + p4 + p6 + p7, weight);
    float upperRight = dot(p4 + p5 + p7 + p8, weight);
    float rising = upperRight - lowerLeft;
    float falling = lowerRight - upperLeft;
    vec2 along = vec2(falling - rising, rising + falling);

    // Two points, less than a pixel either way along the edge, each blended from the four pixels around it.
    vec2 reach = along / (length(along) + 0.02) * 0.6;
    vec2 share = abs(reach);
    bool left = reach.x < 0.0, down = reach.y < 0.0;
    vec4 sideAhead = left ? p3 : p5, sideBehind = left ? p5 : p3;
    vec4 rowAhead = down ? p1 : p7, rowBehind = down ? p7 : p1;
    vec4 cornerAhead = down ? (left ? p0 : p2) : (left ? p6 : p8);
    vec4 cornerBehind = down ? (left ? p8 : p6) : (left ? p2 : p0);
    vec4 ahead = mix(mix(p4, sideAhead, share.x), mix(rowAhead, cornerAhead, share.x), share.y);
    vec4 behind = mix(mix(p4, sideBehind, share.x), mix(rowBehind, cornerBehind, share.x), share.y);
    pixel = 0.5 * (ahead + behind);
}
