uniform sampler2D _MainTex;

in vec4 tint;
in vec2 texCoord;

out vec4 result;

void main()
{
    result = texture(_MainTex, texCoord) * tint;
#ifdef GRAYSCALE
    result.rgb = vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114)));
#endif
}
