# Under Xvfb: Whac-a-mole is entered from Home's mode entry and played to its result with real clicks: a round won, hearts lost to wrong picks, the continue declined, the result's Home
source .ci/lib.sh
wordtap_to_result Mole 40 WhacAMole
