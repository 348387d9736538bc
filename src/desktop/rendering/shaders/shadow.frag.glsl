#ifdef CUTOUT
uniform sampler2D uPicture;
in vec2 vUv;
#endif

void main()
{
#ifdef CUTOUT
    if (texture(uPicture, vUv).a < 0.5)
    {
        discard;
    }
#endif
}
