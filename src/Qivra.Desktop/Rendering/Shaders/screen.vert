#version 330 core
// One triangle that covers the picture, behind everything.

out vec2 point;     // from 0 at the lower left to 1 at the upper right

void main()
{
    point = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2);
    gl_Position = vec4(point * 2.0 - 1.0, 0.999999, 1.0);
}
