// The colour alone, whatever the texture holds.

in vec4 tint;

out vec4 result;

void main()
{
    result = tint;
}
