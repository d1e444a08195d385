// A skeleton sends each part twice: first as its outline, marked by 4 added to u, and then as its picture.

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv;

uniform mat4 _Matrix;
uniform vec4 _Color;
uniform vec4 _MainTexTiling;
uniform float _GlobalLayerAlpha;

out vec4 tint;
out vec2 texCoord;
flat out int isOutline;

void main()
{
    vec4 straight = color * _Color;
    tint = vec4(straight.rgb, 1.0) * clamp(straight.a * _GlobalLayerAlpha, 0.0, 1.0);
    isOutline = int(uv.x > 2.5);
    texCoord = (uv - vec2(4 * isOutline, 0.0)) * _MainTexTiling.xy + _MainTexTiling.zw;
    gl_Position = _Matrix * vec4(position, 1.0);
}
