// A camera's picture, cut to the shape of a mask. Where the camera saw nothing it is black, so that the world which lies
// under the interface is not mistaken for a part of the map.

uniform sampler2D _MainTex;
uniform sampler2D _MaskTex;

in vec4 tint;
in vec2 texCoord;

out vec4 result;

void main()
{
    result = vec4(texture(_MainTex, texCoord).rgb, 1.0) * tint * texture(_MaskTex, texCoord).a;
}
