// Widgets choose a texture and greyness for each vertex, so that a whole screen can be one draw call. Both ride on the
// texture coordinates in steps of 4: on u the texture (0 is none), on v the greyness.

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv;

uniform mat4 _Matrix;
uniform vec4 _Color;
uniform float _GlobalLayerAlpha;

out vec4 tint;
out vec2 texCoord;
flat out ivec2 choice;

void main()
{
    vec4 straight = color * _Color;
    tint = vec4(straight.rgb, 1.0) * clamp(straight.a * _GlobalLayerAlpha, 0.0, 1.0);
    vec2 code = floor((uv + 1.5) / 4.0);
    choice = ivec2(code);
    texCoord = uv - code * 4.0;
    gl_Position = _Matrix * vec4(position, 1.0);
}
