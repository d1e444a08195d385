// One blade a copy of a unit quad. The foot stays put, and the tip moves by shares of the blade's height.

layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;

uniform mat4 _Matrix;
uniform vec4 _Color;
uniform float _GlobalLayerAlpha;
uniform float _Time;

uniform samplerBuffer _InstanceMatrices;
uniform samplerBuffer _InstanceColors;
uniform samplerBuffer _InstanceUVs;
uniform samplerBuffer _InstanceWindStrengths;
uniform samplerBuffer _InstanceCollisionShakes;

// Set by the device, which draws several copies of the quad in each of its instances: copies an instance, vertices a copy,
// and blades in all.
uniform ivec3 _InstanceCopies;

out vec4 tint;
out vec2 texCoord;

const float Turn = 6.2831853;
const float GustsPerSecond = 0.4;
const float FluttersPerSecond = 1.5;
const float FlutterShare = 0.15;

void main()
{
    int copy = gl_InstanceID * _InstanceCopies.x + gl_VertexID / _InstanceCopies.y;
    int blade = min(copy, _InstanceCopies.z - 1);
    int first = blade * 4;
    mat4 toWorld = mat4(
        texelFetch(_InstanceMatrices, first), texelFetch(_InstanceMatrices, first + 1),
        texelFetch(_InstanceMatrices, first + 2), texelFetch(_InstanceMatrices, first + 3));

    // A gust runs across the field as a wave, while each blade flutters to a beat of its own.
    float gust = sin(Turn * fract(_Time * GustsPerSecond) - dot(toWorld[3].xy, vec2(0.6, 0.25)));
    float flutter = sin(Turn * fract(_Time * FluttersPerSecond) + float(blade % 64));
    float lean = gust * texelFetch(_InstanceWindStrengths, blade).r
        + flutter * FlutterShare * texelFetch(_InstanceCollisionShakes, blade).r;

    vec4 world = toWorld * vec4(position, 1.0);
    world.x += lean * uv.y * length(toWorld[1].xyz);
    gl_Position = _Matrix * world;

    // The last instance's copies past the last blade lie beyond the clipping volume, where nothing is drawn.
    if (copy > blade)
        gl_Position = vec4(2.0, 2.0, 2.0, 1.0);

    vec4 area = texelFetch(_InstanceUVs, blade);
    texCoord = mix(area.xy, area.zw, uv);
    vec4 straight = texelFetch(_InstanceColors, blade) * _Color;
    tint = vec4(straight.rgb, 1.0) * clamp(straight.a * _GlobalLayerAlpha, 0.0, 1.0);
}
