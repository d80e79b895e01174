#version 330

// Corners arrive in clip space: the painter transforms them, so that one batch can hold many nodes.
layout(location = 0) in vec4 position;
layout(location = 1) in vec4 cornerColor;
layout(location = 2) in vec2 cornerUv;
layout(location = 3) in vec2 cornerStyle;

out vec4 color;
out vec2 uv;
out vec2 style;

void main()
{
    gl_Position = position;
    color = cornerColor;
    uv = cornerUv;
    style = cornerStyle;
}
