// As "Sprite", and then as far towards a flat colour as "_FillPhase" says: the flash of a hit.

uniform sampler2D _MainTex;
uniform vec4 _FillColor;
uniform float _FillPhase;

in vec4 tint;
in vec2 texCoord;

out vec4 result;

void main()
{
    result = texture(_MainTex, texCoord) * tint;
    result.rgb = mix(result.rgb, _FillColor.rgb * result.a, clamp(_FillPhase * _FillColor.a, 0.0, 1.0));
#ifdef GRAYSCALE
    result.rgb = vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114)));
#endif
}
