#version 330

// Over a band one pixel wide along an edge of the scene: each pixel is mixed with its neighbour across the edge, by as much
// of it as lies on the other side. One quad serves both sides, which halves the triangles that a software renderer sets up.
uniform sampler2D picture;

in vec4 color; // xy: one pixel across the band, in texture units
in vec2 uv;
in vec2 style; // x: how far across the band, in pixels from the edge, from -0.5 to 0.5
out vec4 result;

void main()
{
    float across = style.x;
    float toward = across < 0.0 ? -1.0 : 1.0;
    result = texture(picture, uv - toward * (0.5 - abs(across)) * color.xy);
}
