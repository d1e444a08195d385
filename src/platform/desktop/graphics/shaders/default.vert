// Serves every shader that has no vertex stage of its own. What can be worked out once a vertex is worked out here,
// because a software rasteriser pays dearly for each instruction a pixel.

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv;

uniform mat4 _Matrix;
uniform vec4 _Color;
uniform vec4 _MainTexTiling;
uniform float _GlobalLayerAlpha;

out vec4 tint; // Premultiplied, like every texture and every shader's result.
out vec2 texCoord;

void main()
{
    vec4 straight = color * _Color;
    tint = vec4(straight.rgb, 1.0) * clamp(straight.a * _GlobalLayerAlpha, 0.0, 1.0);
    texCoord = uv * _MainTexTiling.xy + _MainTexTiling.zw;
    gl_Position = _Matrix * vec4(position, 1.0);
}
