uniform sampler2D _MainTex;
uniform sampler2D _SecondTex;
uniform sampler2D _ThirdTex;
uniform sampler2D _FourthTex;

in vec4 tint;
in vec2 texCoord;
flat in ivec2 choice;

out vec4 result;

void main()
{
    // The level is given because none can be derived inside a branch.
    result = tint;
    if (choice.x == 1)
        result *= textureLod(_MainTex, texCoord, 0.0);
    else if (choice.x == 2)
        result *= textureLod(_SecondTex, texCoord, 0.0);
    else if (choice.x == 3)
        result *= textureLod(_ThirdTex, texCoord, 0.0);
    else if (choice.x == 4)
        result *= textureLod(_FourthTex, texCoord, 0.0);

    if (choice.y == 1)
        result.rgb = vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114)));
}
