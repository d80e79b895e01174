#version 330

// A sphere, traced on a card that faces the eye. In the card's space it is the unit sphere, and the eye is on
// the negative z axis.
uniform sampler2D picture;
uniform mat4 toClip;
uniform mat4 toObject;
uniform vec4 lamp;  // the direction to it, and the gloss
uniform vec4 shape; // 1 / the eye's distance, the width of a pixel, the texture's level

in vec4 color;
in vec2 uv;
in vec2 style; // greyness
out vec4 result;

const float Pi = 3.14159265;

vec3 surface(vec3 normal, float facing)
{
    vec3 own = normalize((vec4(normal, 0.0) * toObject).xyz);
    vec2 place = vec2(0.5 + atan(own.x, -own.z) / (2.0 * Pi), 0.5 - asin(clamp(own.y, -0.995, 0.995)) / Pi);

    // The level is given because longitude jumps at the seam, where the card would choose the coarsest.
    return textureLod(picture, place, shape.z + 0.35 - 0.7 * log2(max(facing, 0.1))).rgb;
}

vec3 light(vec3 albedo, vec3 normal, vec3 ray, float facing)
{
    float lit = dot(normal, lamp.xyz);
    float diffuse = 0.36 + 0.70 * smoothstep(-0.35, 1.0, lit);
    float rim = pow(1.0 - facing, 3.0);

    // The lamp's mirror image never gets sharper than a pixel, or it would twinkle on a small ball.
    float offLamp = length(normal - normalize(lamp.xyz - ray));
    float blur = 0.045 + 0.6 * shape.y;
    float glint = 0.85 * (1.0 - smoothstep(0.11 - blur, 0.11 + blur, offLamp));
    float sheen = 0.20 * exp(-offLamp * offLamp * 7.0);
    float bounce = 0.22 * rim * (1.0 - smoothstep(-0.6, 0.3, lit));
    return mix(min(albedo * diffuse, 1.0), vec3(1.0, 0.99, 0.95), lamp.w * min(glint + sheen + bounce, 1.0));
}

void main()
{
    vec3 ray = normalize(vec3(uv * shape.x, 1.0));
    vec3 nearest = vec3(uv, 0.0) - dot(uv, ray.xy) * ray;
    float reach = length(nearest);
    float coverage = min((1.0 - reach) / shape.y + 0.5, 1.0);
    if (coverage <= 0.0)
        discard;

    float facing = sqrt(max(1.0 - reach * reach, 0.0));
    vec3 normal = nearest / max(reach, 1.0) - ray * facing;
    vec3 shaded = light(surface(normal, facing) * color.rgb, normal, ray, facing);
    shaded = mix(shaded, vec3(dot(shaded, vec3(0.299, 0.587, 0.114))), style.x);
    result = vec4(shaded, 1.0) * color.a * coverage;

    vec4 clip = vec4(normal, 1.0) * toClip;
    gl_FragDepth = 0.5 + 0.5 * clip.z / clip.w;
}
