#version 330

uniform sampler2D picture;

in vec4 color;
in vec2 uv;
in vec2 style; // greyness, shine
out vec4 result;

void main()
{
    vec4 painted = texture(picture, uv) * color;
    float grey = dot(painted.rgb, vec3(0.299, 0.587, 0.114));
    result = vec4(mix(painted.rgb, vec3(grey), style.x) + style.y * painted.a, painted.a);
}
