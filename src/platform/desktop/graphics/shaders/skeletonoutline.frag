// As "Skeleton" in its main pass. Its outline pass draws, under the picture, a silhouette that reaches "_OutlineWidth"
// pixels of the texture further on every side.

uniform sampler2D _MainTex;
uniform vec4 _FillColor;
uniform float _FillPhase;
uniform vec4 _OutlineColor;
uniform float _OutlineWidth;

in vec4 tint;
in vec2 texCoord;

out vec4 result;

const float Diagonal = 0.7071;
const vec2 Directions[4] = vec2[](vec2(1.0, 0.0), vec2(0.0, 1.0), vec2(Diagonal, Diagonal), vec2(Diagonal, -Diagonal));

float silhouette()
{
    vec2 reach = _OutlineWidth / vec2(textureSize(_MainTex, 0));
    float cover = 0.0;
    for (int i = 0; i < 4; i++)
    {
        cover = max(cover, texture(_MainTex, texCoord + Directions[i] * reach).a);
        cover = max(cover, texture(_MainTex, texCoord - Directions[i] * reach).a);
    }

    return cover;
}

void main()
{
    vec4 picture = texture(_MainTex, texCoord);
#ifdef OUTLINE_PASS
    // Not where the picture is solid, so that a fading figure does not show the colour through it.
    result = vec4(_OutlineColor.rgb, 1.0) * _OutlineColor.a * tint.a * silhouette() * step(picture.a, 0.99);
#else
    result = picture * tint;
    result.rgb = mix(result.rgb, _FillColor.rgb * result.a, clamp(_FillPhase * _FillColor.a, 0.0, 1.0));
#ifdef GRAYSCALE
    result.rgb = vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114)));
#endif
#endif
}
