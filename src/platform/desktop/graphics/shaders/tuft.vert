// A sprite whose top swings sideways, by "_ShakeDistance" world units when "_CollisionShake" is 1.

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv;

uniform mat4 _Matrix;
uniform vec4 _Color;
uniform vec4 _MainTexTiling;
uniform float _GlobalLayerAlpha;
uniform float _Time;
uniform float _CollisionShake;
uniform float _ShakeDistance;

out vec4 tint;
out vec2 texCoord;

const float Turn = 6.2831853;
const float SwingsPerSecond = 4.0;

void main()
{
    // The texture coordinates cannot tell the top in an atlas, but a sprite's quad always ends with its two top corners.
    float height = float(gl_VertexID % 4 / 2);
    float swing = sin(Turn * fract(_Time * SwingsPerSecond)) * _CollisionShake * _ShakeDistance;
    gl_Position = _Matrix * vec4(position.x + swing * height, position.yz, 1.0);

    vec4 straight = color * _Color;
    tint = vec4(straight.rgb, 1.0) * clamp(straight.a * _GlobalLayerAlpha, 0.0, 1.0);
    texCoord = uv * _MainTexTiling.xy + _MainTexTiling.zw;
}
