#version 330

// For a picture whose texels lie on the pixels: without the filter it takes a software renderer little more than half the time.
uniform sampler2D picture;

in vec4 color;
in vec2 uv; // in texels
out vec4 result;

void main()
{
    result = texelFetch(picture, ivec2(uv), 0) * color;
}
