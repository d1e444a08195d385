// The colour covers everything but where the texture's red says that the ground has been explored.
// The mask cuts it to the shape of a mini-map.

uniform sampler2D _MainTex;
uniform sampler2D _MaskTex;

in vec4 tint;
in vec2 texCoord;

out vec4 result;

void main()
{
    result = tint * (1.0 - texture(_MainTex, texCoord).r) * texture(_MaskTex, texCoord).a;
}
